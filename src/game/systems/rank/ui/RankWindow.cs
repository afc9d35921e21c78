/*
 * Hosts the three boards behind tabs. `OnInit` binds the tabs, builds the player's card and
 * requests the boards, then `reloadView` marks the locks and selects the chapter tab. Clicks and
 * that first selection both go through `tabBtnAction`, which checks the lock, switches the page
 * and loads it with the shared card. The chapter and endless boards share one page node, reloaded
 * with another mode; the duel board has its own.
 */
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Shell;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RankUI;

namespace Zenthra.Systems.Rank.UI;

/// <summary>
/// The boards: main chapters, the endless climb and the duel league, one tab each. It asks the server for the
/// boards every time it opens and always opens on the main-chapter board, whatever is still locked.
/// </summary>
public sealed class RankWindow : PopupWindow<RankMainNode>
{
    public const string Package = "RankUI";
    /// <summary>
    /// These values identify a board throughout: tabs carry them, pages pass them on, and
    /// `RankData.battleMode` is compared with them.
    /// </summary>
    public const int ChapterMode = 0;
    public const int EndlessMode = 2;
    public const int DuelMode = 5;
    public const string ChapterTitle = "主线进度";
    public const string EndlessTitle = "比武大会";
    public const string DuelTitle = "切磋";

    private readonly BaseUISource _uiSource = new(
        Package,
        "CommonUI",
        "RewardUI",
        "TrialUI",
        "EnergyAddUI"
    );

    public RankWindow()
    {
        // The binders run before the window's view is created, so that its components come out as
        // their own classes.
        RankUIBinder.BindAll();
        Zenthra.UI.TrialUI.TrialUIBinder.BindAll();
        // The duel page's close button comes from the energy package: unbound, it would be built untyped.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "RankMainNode";
    }

    public RankNode viewNode { get; private set; } = null!;

    /// <summary>The player's own card, built once an opening and shared by the tabs.</summary>
    public PlayerModel player { get; private set; } = new();

    /// <summary>
    /// Looked up anew on each use; when it is null, the tabs stay unbound and `tabBtnAction` does
    /// nothing.
    /// </summary>
    private static EducationNode? main => EducationNode.Instance;

    private static UnlockSystemDataRoot? unlocks => UnlockSystemDataHandler.Instance.dataRoot;

    /// <summary>
    /// Missing unlock data counts as locked.
    /// </summary>
    private static bool endlessUnlocked => unlocks?.endlessChapterUnlockData?.isUnlock == true;

    private static bool duelUnlocked => main?.mainData.duelRankDataRoot?.isUnlock == true;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        if (main is { } node)
        {
            // The tabs must be loaded before `reloadView`, since `tabBtnAction` chooses the page
            // by the mode stored in the tab.
            viewNode.chapterTabBtn.reload(
                tabBtnAction,
                ChapterMode,
                node,
                RedDotKey.RankChapterTabBtn
            );
            viewNode.endlessTabBtn.reload(
                tabBtnAction,
                EndlessMode,
                node,
                RedDotKey.RankEndlessTabBtn
            );
            viewNode.duelTabBtn.reload(tabBtnAction, DuelMode, node, RedDotKey.RankDuelTabBtn);
            // Fetched before the first page is loaded, because the page keeps the card it is given
            // for the player's own row.
            player = node.mainData.getRankPlayerModel();
            // Nothing here waits for the answer: the page draws what is there, and the success
            // event redraws it.
            node.mainData.rankGet();
        }
        reloadView();
    }

    public void reloadView()
    {
        viewNode.chapterTabBtn.titleLabel.Text = LocalizedUtils.Format(ChapterTitle);
        viewNode.endlessTabBtn.titleLabel.Text = LocalizedUtils.Format(EndlessTitle);
        viewNode.duelTabBtn.titleLabel.Text = LocalizedUtils.Format(DuelTitle);
        // The chapter board has no lock check, which is why the window can open on it.
        viewNode.chapterTabBtn.isUnlock.SelectedIndex = 1;
        viewNode.endlessTabBtn.isUnlock.SelectedIndex = endlessUnlocked ? 1 : 0;
        viewNode.duelTabBtn.isUnlock.SelectedIndex = duelUnlocked ? 1 : 0;
        tabBtnAction(viewNode.chapterTabBtn);
    }

    /// <summary>A tab's click: a locked tab only says why and leaves the board and the selection as they were.</summary>
    public void tabBtnAction(RankTabBtn btn)
    {
        if (main is not { } node)
            return;
        switch (btn.battleMode)
        {
            case ChapterMode:
                select(btn, "Chapter");
                viewNode.rankPageNode.reload(node, ChapterMode, player);
                break;
            // The guarded case takes an open board; a locked one falls to the plain case below,
            // which neither selects the tab nor reloads a page.
            case EndlessMode when endlessUnlocked:
                select(btn, "Endless");
                viewNode.rankPageNode.reload(node, EndlessMode, player);
                break;
            case EndlessMode:
                lockToast(unlocks?.endlessChapterUnlockData);
                break;
            case DuelMode when unlocks?.duelChapterUnlockData?.isUnlock == true:
                select(btn, "Duel");
                // These settings adapt the duel page to its place inside this window and are
                // applied on each selection, before the page loads.
                viewNode.duelPageNode.isPage.SelectedIndex = 1;
                viewNode.duelPageNode.infoBtn.Visible = false;
                viewNode.duelPageNode.closeButton.Visible = false;
                viewNode.duelPageNode.reload(node, player);
                break;
            case DuelMode:
                lockToast(unlocks?.duelChapterUnlockData);
                break;
        }
    }

    private void select(RankTabBtn chosen, string page)
    {
        // Both the window and the shared page switch on the same page name, so the two must change
        // together.
        viewNode.type.SelectedPage = page;
        viewNode.rankPageNode.type.SelectedPage = page;
        // Sets the state of all three tabs, so the one chosen before is cleared along with marking
        // the new one.
        foreach (
            RankTabBtn tab in new[]
            {
                viewNode.chapterTabBtn,
                viewNode.endlessTabBtn,
                viewNode.duelTabBtn,
            }
        )
            tab.Selected = tab == chosen;
    }

    private static void lockToast(UnlockSystemData? unlock)
    {
        // Without unlock data there is no reason to show, and the click passes silently.
        if (unlock != null)
            Global.Instance.showNoticeInformationNodeByString(
                unlock.getLockDesc(true),
                System.Numerics.Vector2.Zero,
                false
            );
    }

    public override void Dispose()
    {
        // Releases the package source that the constructor added.
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
