using System;
using Zenthra.Account;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Notifications;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Equipment;
using Zenthra.UI.GameResultsUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.MainScreen.Windows;

/// <summary>
/// The end of every run: won or lost, the stage reached, what was gained and the player's level filling up; OK ends
/// the battle and leads back to the mode's screen.
/// </summary>
public sealed partial class GameResultsWindow : PopupWindow<GameResultsMainNode>
{
    public const string Package = "GameResultsUI";
    public const string Guide2Check = GuideNotification.Guide2CheckNotification;
    public const string Guide3Check = GuideNotification.Guide3CheckNotification;
    public const string BackBtnNotification =
        GuideNotification.GuideTouchGameResultsBackBtnNotification;
    public const float ItemDelay = 0.13333334f;
    public const float BackgroundFade = 0.16666667f;
    public const string Highlight = "#ff8737";

    public const int ModeChapter = 0;
    public const int ModeCoin = 1;
    public const int ModeEndless = 2;
    public const int ModeDuel = 5;
    public const int ResultSucc = 1;

    private readonly BaseUISource _uiSource = new(Package);
    private readonly bool _passed;
    private Action? _callback;
    private int _totalCount;

    public GameResultsWindow(ISimpleChapterData chapterData, int resultType, Action? callback)
    {
        this.chapterData = chapterData;
        _passed = resultType == ResultSucc;
        _callback = callback;
        GameResultsUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "GameResultsMainNode";
    }

    public ISimpleChapterData? chapterData { get; private set; }

    public GameResultsRun run { get; } = new();

    /// <summary>The card-set grant of the run, when it drew a card: its reward window comes before the way out.</summary>
    public RewardResultDataRoot? cardSetResultDataRoot { get; private set; }

    public GameResultsNode viewNode { get; private set; } = null!;

    public int currMode => run.mode;

    public bool passed => _passed;

    public override bool LockBackgroundAlpha => true;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        run.mode = chapterData?.mode ?? 0;
        run.chapterId = chapterData?.id ?? 1;
        readRun(run);
        viewNode.isPassed.SelectedIndex = _passed ? 1 : 0;
        GameResultsDetailNode detail = viewNode.detailNode;
        detail.stageLabel.Text = stageText(run.mode, run.stageId, run.chapterId);
        if (_passed)
            detail.tipLabel1.Text = LocalizedUtils.Format(
                "通关时长: {0}",
                StringConvert.colorString(
                    DateTimeFormatter.Default2Unit.GetFormatString((int)run.battleTime),
                    Highlight
                )
            );
        if (run.mode == ModeDuel)
        {
            detail.duelTitle.Text = LocalizedUtils.StringForKey("伤害");
            detail.dueltotalDamageTitle.Text = LocalizedUtils.StringForKey("累计伤害");
            detail.duelbestDamageTitle.Text = LocalizedUtils.StringForKey("最佳伤害");
            viewNode.titleLabel.Text = LocalizedUtils.StringForKey("关卡结束");
            detail.duelDamageLabel.Text = ObjectConvert.toMPLString(run.totalDamage);
            detail.duelTotalDamageLabel.Text = ObjectConvert.toMPLString(run.periodTotalDamage);
            detail.duelBestDamageLabel.Text = ObjectConvert.toMPLString(run.periodBestDamage);
        }
        else if (run.mode == ModeCoin)
            detail.chapterLabel.Text = LocalizedUtils.Format("第{0}层", run.chapterId);
        else if (run.mode == ModeChapter)
            detail.chapterLabel.Text = LocalizedUtils.Format("第{0}章", run.chapterId);
        switch (detailPage(run.mode, run.isSurvival))
        {
            case "survival":
                detail.type.SelectedPage = "survival";
                detail.timeLabel.Text = DateTimeFormatter.ClockMinute.GetFormatString(
                    (int)run.currentTime
                );
                break;
            case "duel":
                detail.type.SelectedPage = "duel";
                break;
            case "endless":
                detail.type.SelectedPage = "endless";
                // Only a tower run that fell short has nothing to show for it.
                detail.endlessFailLabel.Text = _passed
                    ? ""
                    : LocalizedUtils.StringForKey("未能挑战成功，暂无奖励获得");
                break;
        }
        viewNode.okBtn.OnClick.Add(backEvent);
        detail.list.ItemRenderer = itemRender;
        // The bar starts from the player's state before this run's rewards; it fills up to the new one on show.
        reloadLevelBar(false);
        grantRun(run);
        viewNode.appearAni.SetHook("bgAppear", fadeInBackground);
        // A refresh source that opens after so many battles is ready for the next run.
        Zenthra.UI.EducationUI.EducationNode.Instance?.mainData?.unlockBookRefreshByBattle();
    }

    /// <summary>
    /// The detail page of a run: a survival chapter shows its clock whatever the mode, a duel its damage, the tower
    /// its floor; any other run keeps the page the layout has (null).
    /// </summary>
    public static string? detailPage(int mode, bool isSurvival) =>
        isSurvival ? "survival"
        : mode == ModeDuel ? "duel"
        : mode == ModeEndless ? "endless"
        : null;

    /// <summary>"第 5 关" with the number large and bright; endless runs count floors across chapters.</summary>
    public static string stageText(int mode, int stageId, int chapterId)
    {
        if (mode == ModeEndless)
        {
            int floor = stageId + 5 * chapterId - 5;
            return LocalizedUtils.Format(
                "第 {0} 层",
                Format("[size=220][color=#ff8737]{0}[/color][/size]", floor)
            );
        }
        return LocalizedUtils.Format(
            "第 {0} 关",
            Format("[size=170][color=#ff8737]{0}[/color][/size]", stageId)
        );
    }

    private static string Format(string format, int n) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);

    // The battle fills in its side of the run: the stage and the clocks, then the end rewards it grants.
    partial void readRun(GameResultsRun run);

    partial void grantRun(GameResultsRun run);

    private void reloadLevelBar(bool needAnim)
    {
        PlayerData? player = PlayerDataHandler.Instance.dataRoot;
        if (player == null)
            return;
        int max = player.getCurrentLevelConfig()?.count ?? 0;
        viewNode.detailNode.levelBar.reload(max, player.expCount, player.userLevel, needAnim);
    }

    private void fadeInBackground()
    {
        if (UIRoot.Instance is not { } root)
            return;
        float from = root.ModalLayer.Alpha;
        UITweens
            .To(0f, 1f, BackgroundFade)
            .SetTarget(root.ModalLayer)
            .OnUpdate(t => root.ModalLayer.Alpha = from + (BackgroundAlpha - from) * t);
    }

    protected override void DoShowAnimation()
    {
        if (UIRoot.Instance is { } root)
            root.ModalLayer.Alpha = 0f;
        viewNode.appearAni.Play(() =>
        {
            reloadLevelBar(true);
            showRewardAction();
        });
    }

    /// <summary>The rewards pop in one after another; the window takes touches once the last has landed.</summary>
    public void showRewardAction()
    {
        UIList list = viewNode.detailNode.list;
        list.NumItems = 0;
        list.NumItems = run.rewardList.count;
        _totalCount = list.NumItems;
        if (_totalCount == 0)
        {
            viewNode.btnAppearAni.Play();
            OnShown();
            return;
        }
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is not RewardItemNode item)
                continue;
            item.node.SetScale(0f, 0f);
            item.hasSfx = true;
            item.showAni.Play(onItemShown, 1, i * ItemDelay);
        }
    }

    private void onItemShown()
    {
        _totalCount--;
        if (_totalCount != 0)
            return;
        viewNode.btnAppearAni.Play();
        OnShown();
    }

    protected override void OnShown()
    {
        base.OnShown();
        NotificationCenter.Default.Post(Guide2Check, null, null);
        if (wonEquipment() || hasSparePiece() && inFirstChapter())
            NotificationCenter.Default.Post(Guide3Check, null, null);
    }

    private bool wonEquipment()
    {
        foreach (SimpleRewardConfig reward in run.rewardList)
            if (reward.rewardType == SimpleRewardType.Equipment)
                return true;
        return false;
    }

    // The equipment lesson is missed when its piece comes while another lesson runs, or when the game closes in the
    // middle of it: a later result with a piece still to wear offers it again while the player is still learning,
    // in the first chapter. Further on, a bag of spare pieces is the rule, and only a result that brings a piece
    // brings the lesson.
    private static bool inFirstChapter() =>
        Zenthra.UI.EducationUI.EducationNode.Instance?.mainData.chapterObj?.maxPassChapter
            is null
                or 0;

    private static bool hasSparePiece() =>
        EquipmentDataHandler.Instance.dataRoot?.hasSparePiece(Zenthra.Data.EducationData.WornSuitId)
        == true;

    private void itemRender(int index, UIObject obj)
    {
        if (obj is RewardItemNode item && index < run.rewardList.count)
            item.reload(Zenthra.UI.EducationUI.EducationNode.Instance, run.rewardList[index]);
    }

    /// <summary>OK: once only, the battle ends, the screen of the mode comes back and the run's gains fly to its
    /// counters, which were left showing the holdings from before the grant.</summary>
    public void backEvent()
    {
        if (!Touchable)
            return;
        Touchable = false;
        if (cardSetResultDataRoot is not { } cards)
        {
            closeCallback();
            return;
        }
        Zenthra.UI.EducationUI.EducationNode.Instance?.onClaimReward(
            cards.reward.rewardShow,
            null,
            null,
            false,
            cards.reward,
            closeCallback
        );
    }

    /// <summary>
    /// The back key leaves the results as OK does: the battle ends only through OK, and a window closed without it
    /// would leave the finished run on the screen with no way home.
    /// </summary>
    public override void CloseWindowDoEvent(Action? removedFromStageEvent)
    {
        if (!Touchable)
            return;
        addRemovedFromStageEvent(removedFromStageEvent);
        backEvent();
    }

    public void closeCallback()
    {
        NotificationCenter.Default.Post(BackBtnNotification, null, null);
        Action? callback = _callback;
        _callback = null;
        callback?.Invoke();
        checkResourceAni(viewNode.detailNode.list, false, null, null);
        CloseBtnEvent();
    }

    /// <summary>The duel and the tower reopen their own screens; the others come home to the chapter a pass opened.</summary>
    public override void CloseBtnEvent()
    {
        base.CloseBtnEvent();
        var main = Zenthra.UI.EducationUI.EducationNode.Instance;
        switch (currMode)
        {
            case ModeDuel:
                if (main?.mainData.duelChapterObj is { } duel)
                    Zenthra.Shell.Popup.PopupManager.Instance.showWindow(
                        new Zenthra.UI.TrialUI.DuelChapterWindow(duel)
                    );
                break;
            case ModeEndless:
                if (main?.mainData.endlessChapterObj is { } endless)
                    Zenthra.Shell.Popup.PopupManager.Instance.showWindow(
                        new Zenthra.UI.TrialUI.EndlessChapterWindow(endless, _passed)
                    );
                break;
            default:
                main?.uiNode.chapterNode.playUnlockAnimation();
                break;
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        chapterData = null;
        _callback = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
