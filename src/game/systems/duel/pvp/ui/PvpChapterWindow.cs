/*
 * Shows what an arena bout costs and leads into the chapter by one of two ways. The start button
 * calls enterChapter with byEnergy true, while a successful ad result, reported to playAdsResult,
 * calls it with false. OnInit registers for ads, wires the buttons and picks the current chapter
 * before reloadView compares the ticket count with the cost. Dispose hands the ad registration
 * back.
 */
using System.Globalization;
using SkiaSharp;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// The arena's entry, built like the duel screen and opened by no menu yet: the ticket cost, its title and the way
/// in. It asks the server nothing and follows no period.
/// </summary>
public sealed class PvpChapterWindow : PopupWindow<PvpChapterMainNode>
{
    public const string AdsScene = "竞技场";
    public const string AdsButtonName = "点击竞技场";
    public const string TitleText = "竞技场";
    public const int TicketEnergy = 6;

    private static readonly SKColor Short = new(255, 0, 0, 255);
    private static readonly SKColor Enough = new(0, 0, 0, 255);

    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "CommonUI",
        "EducationUI"
    );
    /// <summary>
    /// Held from OnInit to Dispose, where it is needed to remove the same registration.
    /// </summary>
    private AdsUtils? _utils;
    /// <summary>
    /// The node from the last entry attempt; it is passed into the next one and replaced by what
    /// that returns.
    /// </summary>
    private ResourceAniNode? resourceNode;

    public PvpChapterWindow(SimpleChapterRootObject rootObject)
    {
        this.rootObject = rootObject;
        TrialUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "PvpChapterMainNode";
    }

    public SimpleChapterRootObject rootObject { get; }
    public PvpChapterNode viewNode { get; private set; } = null!;
    public ISimpleChapterData? currentChapterData { get; private set; }
    public SimpleRewardListConfig rewards { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.startBtn.OnClick.Add(startBtnAction);
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        viewNode.recordBtn.OnClick.Add(() =>
            PopupManager.Instance.showWindow(new PvpRecordWindow())
        );
        viewNode.infoBtn.OnClick.Add(() => PopupManager.Instance.showWindow(new PvpRuleWindow()));
        // Without an EducationNode the gold and gem buttons are left unfilled, and the rest of the
        // window still loads.
        if (main != null)
        {
            viewNode.goldBtn.reload(main, Resource.Gold);
            viewNode.gemBtn.reload(main, Resource.Gem);
        }
        // Must be set before reloadView, which takes the rewards from this chapter's config. It is
        // read once, so a later change of chapter in rootObject does not reach this window by
        // itself.
        currentChapterData = rootObject.currentChapterData;
        reloadView();
    }

    private int cost => rootObject.configRoot.energy;

    public void reloadView()
    {
        // A missing EducationNode or ticket record counts as 0 tickets.
        int count = main?.mainData.energyBasicData(TicketEnergy)?.currentCount ?? 0;
        viewNode.startBtn.remainTimeLabel.Text = "x" + cost.ToString(CultureInfo.InvariantCulture);
        // Colour and page turn at the same point: with a cost of 6, 5 tickets give red and
        // "empty", 6 give black and "fill".
        viewNode.startBtn.remainTimeLabel.Color = count < cost ? Short : Enough;
        viewNode.startBtn.energyStatus.SelectedPage = count >= cost ? "fill" : "empty";
        rewards = rewardsOf(rootObject.configRoot, currentChapterData?.con);
        viewNode.groupTitle.titleLabel.Text = LocalizedUtils.Format(TitleText);
    }

    /// <summary>A floor's pass reward, with the boss rule's small rewards (keys up to 5) merged in.</summary>
    public static SimpleRewardListConfig rewardsOf(
        ChapterConfigRoot table,
        ISimpleChapterConfig? con
    )
    {
        var list = new SimpleRewardListConfig();
        // A null chapter, or a config of another kind, yields an empty list instead of null, so
        // rewards can be read without a check.
        if (con is not ChapterConfig chapter)
            return list;
        chapter.addShownRewards(list);
        list.merge(true);
        return list;
    }

    public void startBtnAction() =>
        enterChapter(viewNode.startBtn, rootObject, currentChapterData, true);

    public void enterChapter(
        UIObject node,
        SimpleChapterRootObject root,
        ISimpleChapterData? chapter,
        bool byEnergy
    ) =>
        resourceNode = ChapterEntry.enter(
            this,
            resourceNode,
            DuelChapterWindow.TicketIcon,
            node,
            root,
            chapter,
            byEnergy
        );

    /// <summary>
    /// Callback given to the ad registration in OnInit; a false result leaves the window as it is.
    /// </summary>
    public void playAdsResult(bool result)
    {
        if (result)
            enterChapter(viewNode.startBtn, rootObject, currentChapterData, false);
    }

    public override void Dispose()
    {
        // A repeated call stops here, before the registration would be handed back a second time.
        if (IsDisposed)
            return;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        base.Dispose();
    }
}
