using System;
using System.Linq;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Race;
using Zenthra.Systems.Race.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The race's side button: shown while the race is open, with the time left. After a battle that scored it slides
/// out its bar, lets the score tokens fly into it, replays the gain and folds the bar away again.
/// </summary>
public partial class RaceSideBtn : ISideBtn, ISideAniBtn, IRedDotNode
{
    public const string TitleText = "神兵争锋";
    public const float BarWidth = 249f;

    /// <summary>Seconds between the bar's arrival (or the replay's end) and the next step.</summary>
    public const float StepDelay = 7f / 15f;

    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData => educationNode?.mainData;
    public RedDotObject? redDotObject { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    private UnlockSystemData? _unlock;
    private OpenWatch? _openWatch;
    private OpenWatch openWatch =>
        _openWatch ??= new(changeOpenAction, refreshTimeCountDown, bySecond: true);

    private RaceProgressBar bar => sideProgressBar.progressBar;

    // Counts the replays' starts and stops: a step scheduled by one that has since ended is dropped, so a replay
    // stopped before its bar moved never runs later, and an old fold never folds a newer replay's bar.
    private int _replay;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
        // The bar in the button is the compact one: no reward preview, no caption.
        bar.isSideBtn.SelectedIndex = 1;
    }

    public void reload(EducationNode mainNode)
    {
        onDestroyAction();
        educationNode = mainNode;
        EducationData data = mainNode.mainData;
        _unlock = data.raceUnlockData;
        if (_unlock != null)
            _unlock.unlockSystemAction += unlockAction;
        openWatch.watch(data.raceDataRoot?.openData);
        mainNode.onDestroyAction += onDestroyAction;
        data.onRaceAnimStartEvent += onRaceAnimStartAction;
        data.onRaceAnimStopEvent += onRaceAnimStopAction;
        data.onRaceAnimFinishEvent += onRaceAnimStopAction;
        bar.reload(mainNode, false);
        reloadVisible();
    }

    public void reloadVisible()
    {
        if (educationData is { raceUnlockData.isUnlock: true, raceDataRoot: { isOpen: true } root })
        {
            Visible = true;
            iconLabel.Text = LocalizedUtils.Format(TitleText);
            icon.Icon = RaceProgressBar.scoreIconOf(root.currData) is { Length: > 0 } url
                ? url
                : icon.Icon;
        }
        else
            Visible = false;
        visibleChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new RaceWindow());

    public void changeOpenAction(OpenData openData) => reloadVisible();

    // The announcement reveals the button once it has flown to it.
    public void unlockAction(UnlockSystemData unlock)
    {
        Visible = false;
        visibleChangeEvent?.Invoke();
    }

    public void refreshTimeCountDown(OpenData openData) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime);

    public void onRaceAnimStartAction()
    {
        if (educationNode is not { } node || educationData?.raceDataRoot?.currData is not { } data)
            return;
        int run = ++_replay;
        sideProgressBar.SetSize(BarWidth, sideProgressBar.Height);
        showBar.SelectedIndex = 1;
        bar.reload(node, true);
        showAni.Play(() =>
        {
            if (run != _replay)
                return;
            int prevLvl = data.prevLvl;
            later(StepDelay, () =>
            {
                if (run == _replay)
                    bar.playBarAni(prevLvl);
            });
            flyTokens(node, data);
        });
    }

    /// <summary>Tokens to fly for a gain: the score gained, or after a level change the total (at most 201), in bands.</summary>
    public static int tokenCount(RaceData data)
    {
        int gained =
            data.prevLvl == data.currLvl
                ? data.currScore - data.prevScore
                : Math.Min(201, data.totalScore);
        return gained switch
        {
            > 200 => 30,
            > 100 => 20,
            > 50 => 15,
            > 10 => 10,
            _ => gained,
        };
    }

    private void flyTokens(EducationNode node, RaceData data)
    {
        int count = tokenCount(data);
        if (count < 1 || Engine.UI.UIRoot.Instance is not { } root)
            return;
        var start = new SKPoint(root.Width / 2f, root.Height * 0.3f);
        node.runOtherObjCollectAnimationDetail(
            start,
            tokenTarget(),
            data.scoreRewardKey,
            0.6f / count,
            count,
            150f
        );
    }

    /// <summary>
    /// Where a gain's tokens land, in the root's coordinates: the score icon of the bar, or, while the button is
    /// folded away behind its column's arrow and so nowhere on the screen, that arrow.
    /// </summary>
    public SKPoint tokenTarget()
    {
        Engine.UI.UIObject to = bar.expLoader;
        if (!OnStage && educationNode?.uiNode is { } ui)
        {
            foreach (EducationSideBtnListNode column in new[] { ui.rightSideList, ui.leftSideList })
            {
                if (column.foldBtn.Visible && column.foldedBtns.Contains(this))
                {
                    to = column.foldBtn;
                    break;
                }
            }
        }
        return to.LocalToRoot(new SKPoint(to.Width / 2f, to.Height / 2f));
    }

    public void onRaceAnimStopAction()
    {
        int run = ++_replay;
        bar.stopBarAni();
        bar.needPlayAni = false;
        bar.reloadView();
        later(StepDelay, () =>
        {
            if (run == _replay)
                hideAni.Play(() => showBar.SelectedIndex = 0);
        });
    }

    private static void later(float delay, Action action) =>
        Engine.UI.UITimers.Once(delay, _ => action());

    public void updateRedDot(RedDotObject redPointObj)
    {
        redPointStatus.SelectedIndex = redPointObj.isNew ? 1 : 0;
        redDotChangeEvent?.Invoke();
    }

    public void onDestroyAction()
    {
        if (educationNode is not { } node)
            return;
        EducationData data = node.mainData;
        if (_unlock != null)
            _unlock.unlockSystemAction -= unlockAction;
        openWatch.release();
        node.onDestroyAction -= onDestroyAction;
        data.onRaceAnimStartEvent -= onRaceAnimStartAction;
        data.onRaceAnimStopEvent -= onRaceAnimStopAction;
        data.onRaceAnimFinishEvent -= onRaceAnimStopAction;
        _unlock = null;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
