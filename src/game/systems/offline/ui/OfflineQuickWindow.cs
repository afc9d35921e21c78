/*
 * Shows the prepared quick reward and sells it. OnInit wires the view, binds the price button and
 * fills the list through reloadList. A press runs energyBtnEvent, which checks the uses and the
 * energy, lets the game state pay, grant and prepare the next reward, then opens a reward window
 * and refills the list. The checks must stay ahead of the claim, because the claim method spends
 * without checking.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.OfflineUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Offline.UI;

/// <summary>A quick trip: the chapter's next quick reward at once, for a trip of the day and some buns.</summary>
public sealed class OfflineQuickWindow : BattleWindow<OfflineQuickMainNode>
{
    public const string Package = "OfflineUI";
    /// <summary>
    /// This text and NoTrips are passed to StringForKey as keys, so editing them changes the lookup
    /// as well.
    /// </summary>
    public const string NoEnergy = "能量不足";
    public const string NoTrips = "快速游历次数不足。";
    public const string AdScene = "快速游历";
    public const string AdButton = "点击快速游历";

    private readonly BaseUISource _uiSource = new(Package);

    public OfflineQuickWindow()
    {
        OfflineUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "OfflineQuickMainNode";
    }

    public OfflineQuickNode viewNode { get; private set; } = null!;
    public OfflineData? offlineData { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();
    public SimpleRewardListConfig totalReward { get; private set; } = new();

    // The window's counter at the top is the ordinary energy.
    public override IReadOnlyList<int> showRewardIds { get; } = [Energy.NormalEnergy];
    public override IReadOnlyList<int> showRewardTypes { get; } = [SimpleRewardType.Energy];

    /// <summary>
    /// Looked up at each use and possibly null, hence the null checks in the methods below.
    /// </summary>
    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        offlineData = data?.offlineData;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = rewardListItemRenderer;
        viewNode.energyBtn.OnClick.Add(energyBtnEvent);
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        // Without a node or accrual the button stays unbound; energyBtnEvent also returns early
        // when offlineData is null.
        if (node != null && offlineData != null)
            viewNode.energyBtn.reload(node, offlineData.config.quick);
        reloadList();
    }

    public void reloadList()
    {
        totalReward = new SimpleRewardListConfig();
        // Can prepare a reward as a side effect, when none is waiting or the chapter has changed.
        // The list returned is the one OfflineData itself holds and later grants.
        reward = offlineData?.getQuickReward() ?? new SimpleRewardListConfig();
        foreach (SimpleRewardConfig entry in reward.rewardList)
            totalReward.rewardList.Add(entry.copy());
        // The trip also feeds the daily activity: its exp item is shown beside the rewards, without a count.
        if (data?.dailyActDataRoot is { isUnlock: true } activity)
            totalReward.rewardList.Add(
                new SimpleRewardConfig(activity.currData.config.expKey, null) { count = 0 }
            );
        // Set to zero first, so refilling with an equal count is still a change. totalReward must
        // be complete by now, as the renderer indexes into it.
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = totalReward.count;
    }

    private void rewardListItemRenderer(int index, UIObject obj)
    {
        if (obj is RewardItemNode tile)
            tile.reload(node, totalReward[index]);
    }

    /// <summary>A trip of the day first (or the idle privilege), the buns second; then the reward at once.</summary>
    public void energyBtnEvent()
    {
        if (data is not { } game || offlineData is not { } idle)
            return;
        var quick = idle.config.quick;
        // The privilege alone is enough; otherwise the page must not be "cooldown" and the counter
        // must cover one use. The && binds tighter than the ||.
        bool tripLeft =
            game.isHasOffline
            || viewNode.energyBtn.page.SelectedPage != "cooldown"
                && game.checkEnergyEnough(quick.energy.energy, 1);
        // Tested before the buns, so a player short of both sees the notice about trips.
        if (!tripLeft)
        {
            node?.showNotice(LocalizedUtils.StringForKey(NoTrips));
            return;
        }
        if (!game.checkEnergyEnough(Energy.NormalEnergy, (int)quick.energy.cost))
        {
            node?.showNotice(LocalizedUtils.StringForKey(NoEnergy));
            return;
        }
        // Spends one use and the bun cost, grants the prepared list, then rebuilds that list in
        // place. From here on, reward already holds the next trip's contents, while result
        // describes this one.
        RewardResultDataRoot result = game.claimOfflineQuickRewardByEnergy();
        // The activity's exp is already added; it is shown with the trip's rewards and animated when the
        // idle window closes.
        if (
            game.dailyActDataRoot is { isUnlock: true } activity
            && game.quickOfflineDailyAct() is { } exp
        )
        {
            // Reached only when the activity is unlocked and quickOfflineDailyAct returned an
            // entry. Appending it after the claim extends what the reward window receives, not
            // what the claim granted.
            var single = new RewardResultSingleData();
            single.rewardShow.add(exp);
            single.rewardActual.add(exp);
            result.reward.singleDatas.Add(single);
            activity.currData.isOfflineReward = true;
        }
        // Tests the same counter and amount that adsSuccAction spends, so the ad option is offered
        // only when that cost is covered.
        bool hasAds = game.checkEnergyEnough(quick.ads.energy, (int)quick.ads.cost);
        PopupManager.Instance.showWindow(
            new RewardWindow(
                result.reward,
                null,
                null,
                true,
                hasAds,
                AdScene,
                AdButton,
                adsSuccAction
            )
        );
        game.statKSYL();
        // Replaces the claimed reward on screen with the one prepared during the claim.
        reloadList();
    }

    /// <summary>A watched doubling spends its ad uses.</summary>
    public void adsSuccAction()
    {
        // Runs as the reward window's callback, so offering the ad costs nothing by itself. The
        // game state is looked up again, and nothing is spent if it is gone.
        if (data is { } game && offlineData is { } idle)
            game.costEnergy(idle.config.quick.ads.energy, idle.config.quick.ads.cost);
    }

    public override void Dispose()
    {
        // Releases the package source that the constructor registered for this window.
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
