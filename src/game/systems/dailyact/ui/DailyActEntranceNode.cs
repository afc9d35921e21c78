/*
 * Fills the activity's entrance on the home page and runs the roll of its bar. reload subscribes
 * to the data root and to the page's events, then draws; destroy undoes this, and runs before each
 * new reload, when the page is destroyed and on Dispose. The start event leads to startRoll, after
 * which playBarAni and playBarAniOver call each other once per completed level until the current
 * level is reached and the finish event is raised. The stop event cuts the roll short and redraws
 * the current state. The roll depends on prevLvl and prevExp, which DailyActAnimationWindow
 * overwrites with the current values as it closes.
 */
using System;
using System.Globalization;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.DailyAct;
using Zenthra.Systems.DailyAct.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The daily activity on the home page: its name, the time left and its level bar. After a run that earned exp
/// the bar rolls level by level from what the player last saw to where the activity stands now.
/// </summary>
public partial class DailyActEntranceNode
{
    /// <summary>
    /// About 0.467, shared by the pop-in and the roll.
    /// </summary>
    public const float RollDelay = 7f / 15f;
    /// <summary>
    /// Time for one stretch of the bar, not for the whole roll, so a roll over more levels lasts
    /// longer.
    /// </summary>
    public const float BarTime = 0.5f;

    public EducationNode? mainNode { get; private set; }
    public DailyActDataRoot? dailyActDataRoot { get; private set; }

    public EducationData? mainData => mainNode?.mainData;
    public DailyActData? dailyActData => dailyActDataRoot?.currData;
    public DailyActProgressNode progressNode1 => progressNode;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        nodeClickGraph.OnClick.Add(() =>
            PopupManager.Instance.showWindow(new DailyActWindow(false))
        );
        rewardClickGraph.OnClick.Add(() =>
            PopupManager.Instance.showWindow(new DailyActWindow(true))
        );
    }

    public void reload(EducationNode node)
    {
        // Drops the earlier subscriptions first; without this a second reload would run every
        // handler twice.
        destroy();
        mainNode = node;
        dailyActDataRoot = node.mainData.dailyActDataRoot;
        if (dailyActDataRoot is { } root)
        {
            root.onResetAction += reloadView;
            root.onUpdateSecondAction += refreshTime;
        }
        EducationData data = node.mainData;
        data.onDailyActAnimStartEvent += startRoll;
        data.onDailyActAnimStopEvent += stopRoll;
        data.onDailyActForceReloadEvent += reloadView;
        node.onDestroyAction += destroy;
        reloadView();
    }

    public void reloadView()
    {
        if (dailyActData is { } activity)
            titleLabel.Text = activity.config.localizedName;
        if (mainNode != null)
            progressNode.reload(mainNode);
    }

    private void refreshTime(int now)
    {
        // Clamped so that a tick after the end shows zero rather than a negative time. reloadView
        // leaves this label alone, so it changes only with the root's ticks.
        if (dailyActDataRoot?.openData is { } open)
            timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
                Math.Max(0, open.endTime - now)
            );
    }

    /// <summary>Pops the entrance in once the unlock announcement has flown to it; the window follows.</summary>
    public void playAppearAni()
    {
        if (Parent is ChapterNode chapter)
            chapter.hasDailyAct.SelectedIndex = 1;
        SetScale(0, 0);
        // Targeted at this node so that destroy or stopRoll, which kill its tweens, also cancel a
        // pop-in still waiting.
        Tweens
            .Delay(RollDelay, () =>
                appearAni.Play(() => mainData?.onDailyActUnlockAniStopEvent?.Invoke())
            )
            .SetUnscaled()
            .SetTarget(this);
    }

    /// <summary>How many exp icons fly for a gain: a handful for a little, up to thirty for much.</summary>
    public static int iconCount(int gained) =>
        gained switch
        {
            > 200 => 30,
            > 100 => 20,
            > 50 => 15,
            > 10 => 10,
            >= 1 => gained,
            _ => 0,
        };

    private void startRoll()
    {
        // Clicks stay off until the last stretch of the bar completes or stopRoll runs; both turn
        // them on again.
        Touchable = false;
        Tweens
            .Delay(RollDelay, () => playBarAni(dailyActData?.prevLvl ?? 0))
            .SetUnscaled()
            .SetTarget(this);
        flyExpIcons();
    }

    /// <summary>The exp gained since the bar was last shown: the rest of every level completed, then the new exp.</summary>
    public static int gainedExp(DailyActData activity)
    {
        if (activity.currLevel == activity.prevLvl)
            return activity.currExp - activity.prevExp;
        // Can be negative here, since exp counts from zero within each level; the loop makes up
        // for it. From level 2 with 30 exp to level 4 with 10, where levels 2 and 3 need 100 and
        // 120: 10 - 30 + 100 + 120 = 200, which iconCount turns into 20 icons.
        int gained = activity.currExp - activity.prevExp;
        for (int level = activity.prevLvl; level < activity.currLevel; level++)
            gained += activity.config.getRequiredExp(level);
        return gained;
    }

    // The gain flies in as the activity's exp icons, from the middle of the screen into the bar's icon.
    private void flyExpIcons()
    {
        if (
            mainNode is not { } node
            || dailyActData is not { } activity
            || UIRoot.Instance is not { } root
        )
            return;
        int count = iconCount(gainedExp(activity));
        // Also keeps the division by count below from meeting zero.
        if (count < 1)
            return;
        var start = new SKPoint(root.Width / 2f, root.Height * 0.3f);
        UIObject icon = progressNode.expLoader;
        // The icon's centre is converted to root coordinates, the space the start point is given
        // in.
        SKPoint target = icon.LocalToRoot(new SKPoint(icon.Width / 2f, icon.Height / 2f));
        node.runOtherObjCollectAnimationDetail(
            start,
            target,
            activity.config.expKey,
            0.6f / count,
            count,
            150f
        );
    }

    public void playBarAni(int level)
    {
        if (dailyActData is not { } activity)
            return;
        UIProgressBar bar = progressNode.progressBar;
        // Leaves a single tween driving the bar, so two rolls cannot pull its value at once.
        UITweens.Kill(bar);
        // A level already passed fills to its end and hands over to playBarAniOver; the current
        // level stops at currExp. From level 2 to 4 that makes two full stretches and a last
        // partial one, 1.5 in all after the delay.
        if (level < activity.currLevel)
            bar.TweenValue(bar.Max, BarTime)
                .SetEase(UIEase.SineInOut)
                .OnComplete(() => playBarAniOver(level));
        else
            bar.TweenValue(activity.currExp, BarTime)
                .SetEase(UIEase.SineInOut)
                .OnComplete(() =>
                {
                    Touchable = true;
                    // Redrawn before the finish event, whose listeners may close the animation
                    // window and store the current state as last seen.
                    progressNode.reloadView();
                    mainData?.onDailyActAnimFinishEvent?.Invoke();
                });
    }

    public void playBarAniOver(int level)
    {
        if (dailyActData is not { } activity)
            return;
        UIProgressBar bar = progressNode.progressBar;
        bar.Value = 0;
        // Kept at 1 or more so that the bar never has an empty range.
        bar.Max = Math.Max(1, activity.config.getRequiredExp(level + 1));
        // Levels count from zero but are shown from one: after finishing level 2 the bar stands
        // for level 3, labelled Lv.4.
        progressNode.levelLabel.Text = "Lv." + (level + 2).ToString(CultureInfo.InvariantCulture);
        progressNode.reloadReward(level + 1);
        playBarAni(level + 1);
    }

    private void stopRoll()
    {
        // Two kills are needed: the delayed start is targeted at this node, the fill at the bar.
        Tweens.Kill(this);
        UITweens.Kill(progressNode.progressBar);
        Touchable = true;
        reloadView();
    }

    private void destroy()
    {
        // Unsubscribes through the stored references, so it must run before they are cleared or
        // replaced; with both null it only kills tweens.
        if (dailyActDataRoot is { } root)
        {
            root.onResetAction -= reloadView;
            root.onUpdateSecondAction -= refreshTime;
        }
        if (mainNode is { } node)
        {
            EducationData data = node.mainData;
            data.onDailyActAnimStartEvent -= startRoll;
            data.onDailyActAnimStopEvent -= stopRoll;
            data.onDailyActForceReloadEvent -= reloadView;
            node.onDestroyAction -= destroy;
        }
        Tweens.Kill(this);
        mainNode = null;
        dailyActDataRoot = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        destroy();
        base.Dispose();
    }
}
