/*
 * Builds the pass popup and keeps it in step with the current season. OnInit subscribes to season
 * resets and resource changes, then reloadView binds the season and reloadPage picks the first
 * page. A reset runs reloadView again, while a change of the point resource runs playBarAni. Both
 * the instant and the animated bar updates share originLevel, the level already drawn. Dispose
 * releases the season watch and the subscriptions before the base window goes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.BpUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.BattlePass.UI;

/// <summary>The pass: the season's time left, the level bar and the reward and task pages; it follows the season.</summary>
public sealed class BpWindow : PopupWindow<BpMainNode>
{
    public const string Package = "BpUI";
    public const string TimeFormat = "距离本期圣火令结束还有{0}";
    public const int PointResource = 107;
    public const float BarStep = 0.5f;

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "RewardUI");

    public BpWindow()
    {
        BpUIBinder.BindAll();
        Zenthra.UI.RewardUI.RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "BpMainNode";
        _open = new(changeOpenAction, openDataUpdateEvent);
    }

    /// <summary>
    /// Created in the constructor because its callbacks are instance methods, which a field
    /// initializer cannot refer to.
    /// </summary>
    private readonly OpenWatch _open;

    public BpNode viewNode { get; private set; } = null!;
    public BpData? bpData { get; private set; }

    /// <summary>The level the bar shows; it lags behind the pass while the bar fills.</summary>
    public int originLevel { get; set; }

    /// <summary>
    /// Looked up again on each access, as is root, so either can be null and callers check before
    /// use.
    /// </summary>
    private static EducationNode? node => EducationNode.Instance;
    private static BpDataRoot? root => node?.mainData.bpDataRoot;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        if (root != null)
            root.resetAction += resetAction;
        if (node != null)
            node.changeResourceEvent += changeResourceEvent;
        viewNode.page.OnChanged.Add(changePageAction);
        if (node != null)
        {
            viewNode.rewardTab.reload(node, BpTabBtn.RewardKey);
            viewNode.taskTab.reload(node, BpTabBtn.TaskKey);
        }
        // Must come before reloadPage, which reads the bpData set here; with no bpData it would
        // pick "mission".
        reloadView();
        reloadPage();
    }

    /// <summary>
    /// Ignores the argument, since reloadView reads currData itself; the selected page is left
    /// alone.
    /// </summary>
    private void resetAction(BpData season) => reloadView();

    private void changeResourceEvent(int id)
    {
        if (id == PointResource)
            playBarAni();
    }

    private void changePageAction()
    {
        if (viewNode.page.SelectedPage == "reward")
            viewNode.rewardNode.reloadView();
    }

    public void reloadView()
    {
        unbindSeason();
        bpData = root?.currData;
        _open.watch(bpData?.openData);
        // Runs before the early return so that the label is also written without a season, as zero
        // time left.
        openDataUpdateEvent(bpData?.openData);
        if (node == null || bpData == null)
            return;
        viewNode.missionNode.reload(node, bpData, this);
        viewNode.rewardNode.reload(node, bpData, updateLevelAction);
        // Set here as well because updateLevelAction returns early without a current reward row,
        // which would leave the previous season's level for playBarAni to count from.
        originLevel = bpData.level;
        updateLevelAction();
    }

    private void unbindSeason()
    {
        _open.release();
        bpData = null;
    }

    public void openDataUpdateEvent(OpenData? open) =>
        viewNode.timeLabel.Text = LocalizedUtils.Format(
            TimeFormat,
            DateTimeFormatter.Default2Unit.GetFormatString(open?.remainTime ?? 0)
        );

    /// <summary>The bar at the pass's level, without animation.</summary>
    public void updateLevelAction()
    {
        if (bpData?.currentRewardData is not { } current)
            return;
        viewNode.bar.Max = current.config.count;
        viewNode.bar.Value = current.currentCount;
        viewNode.bar.levelLabel.Text = IdText.of(bpData.level);
        originLevel = bpData.level;
    }

    /// <summary>Opens on the rewards while one waits on either track, else on the tasks.</summary>
    public void reloadPage()
    {
        // Without a season the null-conditional yields null, and the comparison with true turns
        // that into false.
        bool claimable =
            bpData?.rewardList.Any(r =>
                r.getStatus(BpReward.Free) == BpRewardStatus.Unlock
                || r.getStatus(BpReward.Paid) == BpRewardStatus.Unlock
            ) == true;
        viewNode.page.SelectedPage = claimable ? "reward" : "mission";
    }

    /// <summary>A gain that crosses levels fills the bar once a level, then ends on the new level's points.</summary>
    public void playBarAni()
    {
        if (bpData is not { } pass)
            return;
        // Ends the tween still running on this bar, so that two never write its value at once; the
        // new one starts from wherever the bar stands.
        UITweens.Kill(viewNode.bar);
        // Each completed fill raises originLevel by one and calls this method again. From level 3
        // to 5 the bar fills twice, then a third tween runs to the current points and makes the
        // window touchable again.
        if (originLevel < pass.level)
        {
            Touchable = false;
            tweenBar(viewNode.bar.Max, () =>
            {
                originLevel++;
                // A level without a reward row gets a maximum of 1.
                viewNode.bar.Max = pass.rewards.GetValueOrDefault(originLevel)?.config.count ?? 1;
                viewNode.bar.Value = 0;
                viewNode.bar.levelLabel.Text = IdText.of(originLevel);
                playBarAni();
            });
            return;
        }
        tweenBar(pass.currentRewardData?.currentCount ?? 0, () => Touchable = true);
    }

    /// <summary>
    /// Interpolates from the value at the time of the call: from 20 to 80, an eased t of 0.5 gives
    /// 50. SetTarget ties the tween to the bar, which is how playBarAni can kill it.
    /// </summary>
    private void tweenBar(double target, Action done)
    {
        UIProgressBar bar = viewNode.bar;
        double from = bar.Value;
        UITweens
            .To(0f, 1f, BarStep)
            .SetTarget(bar)
            .SetEase(UIEase.SineInOut)
            .OnUpdate(t => bar.Value = from + (target - from) * t)
            .OnComplete(done);
    }

    public void changeOpenAction(OpenData open)
    {
        if (!open.isOpen)
            CloseBtnEvent();
    }

    public override void Dispose()
    {
        // Released first, so the season watch is gone before the UI package is removed.
        unbindSeason();
        if (root != null)
            root.resetAction -= resetAction;
        if (node != null)
            node.changeResourceEvent -= changeResourceEvent;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
