/*
 * Builds the list of trial cards and opens the window behind a tapped one. reload subscribes to
 * chapter passes, system unlocks and the league's schedule, and each of these events leads to
 * reloadView, which rebuilds the cell list and has it drawn through itemRenderer. The renderer
 * gives each card its cell and this hub, and the card's tap returns through itemClickEvent. The
 * subscribed objects are kept in lists so that unbind can release exactly those on the next reload
 * or on Dispose.
 */
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Modes.Trial;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

// The trial hub: one card per side mode, redrawn when one of them is passed or opens.
public partial class TrialNode
{
    /// <summary>
    /// The position here is the list's item index, which itemRenderer uses to find a card's cell.
    /// </summary>
    private readonly List<TrialCellObject> _cellObjs = new();
    private readonly List<UnlockSystemData> _unlocks = new();
    private Zenthra.Data.Open.OpenWatch? _duelOpen;
    private readonly List<ISimpleChapterDataRoot> _passRoots = new();

    // The modes whose passes move a card on to its next floor.
    private static readonly int[] PassModes = [BattleMode.Coin, BattleMode.Endless];

    public EducationNode? mainNode { get; private set; }
    public IReadOnlyList<TrialCellObject> cellObjs => _cellObjs;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode node)
    {
        // Drops the subscriptions of an earlier reload; otherwise one pass would redraw the hub
        // several times.
        unbind();
        mainNode = node;
        foreach (int mode in PassModes)
        {
            if (node.mainData.getChapterRootObject(mode)?.dataRoot is not { } root)
                continue;
            root.passChapterAction += onPassChapter;
            _passRoots.Add(root);
        }
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        foreach (
            UnlockSystemData? unlock in new[]
            {
                unlocks?.endlessChapterUnlockData,
                node.mainData.duelChapterUnlockData,
                unlocks?.runeUnlockData,
            }
        )
        {
            // The unlock root or a single record may be missing; such a system is not watched.
            if (unlock == null)
                continue;
            unlock.unlockSystemAction += onUnlock;
            _unlocks.Add(unlock);
        }
        // The league's card follows its schedule opening and closing.
        _duelOpen ??= new(onDuelOpenChange);
        _duelOpen.watch(node.mainData.duelRankDataRoot?.openData);
        reloadView();
    }

    /// <summary>The cards in their order: the vaults, the tower, the rune chest, then the duel league.</summary>
    public void reloadView()
    {
        _cellObjs.Clear();
        if (mainNode != null)
        {
            addChapterCell(BattleMode.Coin);
            addChapterCell(BattleMode.Endless);
            _cellObjs.Add(new TrialCellObject(TrialCellObjectType.Rune, null));
            addChapterCell(BattleMode.Duel);
        }
        // Set last, because the renderer indexes into the filled list. An unlock can leave the
        // count unchanged, such as 4 to 4, so the redraw relies on this assignment running the
        // renderer again.
        list.NumItems = _cellObjs.Count;
    }

    /// <summary>
    /// A mode without a chapter root gets no card and the later ones move up: without the tower,
    /// the rune chest sits at index 1 instead of 2.
    /// </summary>
    private void addChapterCell(int mode)
    {
        if (mainNode?.mainData.getChapterRootObject(mode) is { } root)
            _cellObjs.Add(new TrialCellObject(TrialCellObjectType.Chapter, root));
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not TrialCellNode cell || mainNode == null)
            return;
        // Each card is named for its mode, so that a script can find it.
        TrialCellObject obj = _cellObjs[index];
        cell.Name = obj.chapterRootObj is { } root ? "chapter" + root.mode : "runeChest";
        cell.reload(mainNode, obj, this);
    }

    /// <summary>Opens a card's mode; the hub ignores taps while it is untouchable.</summary>
    public void itemClickEvent(TrialCellNode cell)
    {
        if (!Touchable || cell.cellObj is not { } obj)
            return;
        if (obj.type == TrialCellObjectType.Rune)
        {
            PopupManager.Instance.showWindow(new RuneChestWindow());
            return;
        }
        if (obj.chapterRootObj is not { } root)
            return;
        // A mode without a case here opens nothing, so a new chapter card also needs its window
        // added.
        switch (root.mode)
        {
            case BattleMode.Endless:
                PopupManager.Instance.showWindow(new EndlessChapterWindow(root, true));
                break;
            case BattleMode.Coin:
                PopupManager.Instance.showWindow(new CoinChapterWindow(root));
                break;
            case BattleMode.Duel:
                PopupManager.Instance.showWindow(new DuelChapterWindow(root));
                break;
        }
    }

    /// <summary>
    /// The three handlers ignore their argument, as the cards read the current state themselves
    /// when redrawn.
    /// </summary>
    private void onPassChapter(int chapter) => reloadView();

    private void onUnlock(UnlockSystemData unlock) => reloadView();

    private void onDuelOpenChange(Zenthra.Data.Open.OpenData open) => reloadView();

    private void unbind()
    {
        foreach (ISimpleChapterDataRoot root in _passRoots)
            root.passChapterAction -= onPassChapter;
        // Emptied so that a later unbind does not go through objects already released.
        _passRoots.Clear();
        foreach (UnlockSystemData unlock in _unlocks)
            unlock.unlockSystemAction -= onUnlock;
        _unlocks.Clear();
        _duelOpen?.release();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
