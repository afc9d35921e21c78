using System;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Offline;

namespace Zenthra.Data;

// The idle rewards in the game state: they open with their unlock, the accrual asks the reward engine for
// a preview of what a claim would grant, claims pay on channel "offline", and quick claims spend energy.
public sealed partial class EducationData
{
    public OfflineConfigRoot? offlineConfigRoot => OfflineDataHandler.Instance.configRoot;

    public OfflineDataRoot? offlineDataRoot => OfflineDataHandler.Instance.dataRoot;

    /// <summary>The accrual of row 1; the table must have it.</summary>
    public OfflineData? offlineData => offlineDataRoot?.getData(1);

    private UnlockSystemDataRoot? unlockRoot => UnlockSystemDataHandler.Instance.dataRoot;

    public bool isOfflineUnlock => unlockRoot?.offlineUnlockData?.isUnlock == true;

    public Action? unlockOfflineSystemAction;
    public Action? unlockOfflineQuickSystemAction;

    public void saveOffline() => addCacheData(EduModule.Offline);

    private partial void startOffline()
    {
        if (unlockRoot?.offlineUnlockData is { } idle)
            registerUnlockSystem(idle, unlockOfflineSystem);
        if (unlockRoot?.offlineQuickUnlockData is { } quick)
            registerUnlockSystem(quick, unlockOfflineQuickSystem);
        if (offlineData is { } data)
        {
            data.needOfflineRewardAction -= needOfflineRewardAction;
            data.needOfflineRewardAction += needOfflineRewardAction;
        }
    }

    private partial void stopOffline()
    {
        if (offlineData is { } data)
            data.needOfflineRewardAction -= needOfflineRewardAction;
        if (unlockRoot?.offlineUnlockData is { } idle)
            unregisterUnlockSystem(idle, unlockOfflineSystem);
        if (unlockRoot?.offlineQuickUnlockData is { } quick)
            unregisterUnlockSystem(quick, unlockOfflineQuickSystem);
    }

    public void unlockOfflineSystem(UnlockSystemData? data)
    {
        if (offlineData?.unlock() != true)
            return;
        unlockOfflineSystemAction?.Invoke();
        saveOffline();
    }

    public void unlockOfflineQuickSystem(UnlockSystemData? data)
    {
        if (offlineData?.unlockQuick() != true)
            return;
        unlockOfflineQuickSystemAction?.Invoke();
        saveOffline();
    }

    /// <summary>Accrues the completed steps and offers what a claim would grant, resolved by the reward engine.</summary>
    public void needOfflineRewardAction(OfflineRewardObject o)
    {
        if (offlineData is not { } data)
            return;
        o.ret = true;
        data.updateRewardByTime();
        RewardResultDataRoot preview = addSimpleRewardList(
            data.actualReward,
            RewardChannel.ChannelOffline,
            true
        );
        o.actualReward = preview.reward.rewardActual;
        saveOffline();
    }

    /// <summary>Claims the offered idle rewards; null when nothing was offered (the cycle still starts anew).</summary>
    public RewardResultDataRoot? claimOfflineReward()
    {
        if (offlineData is not { } data)
            return null;
        saveOffline();
        SimpleRewardListConfig rewards = data.claim();
        if (rewards.count == 0)
            return null;
        return addSimpleRewardList(rewards, RewardChannel.ChannelOffline, false);
    }

    /// <summary>The quick claim paid with energy; the window checks the energy and the day's uses first.</summary>
    public RewardResultDataRoot claimOfflineQuickRewardByEnergy()
    {
        OfflineQuickConfig quick = offlineData!.config.quick;
        costEnergy(quick.energy.energy, 1);
        costEnergy(Energy.NormalEnergy, quick.energy.cost);
        return grantQuickReward();
    }

    public RewardResultDataRoot claimOfflineQuickRewardByAds()
    {
        costEnergy(offlineData!.config.quick.ads.energy, 1);
        return grantQuickReward();
    }

    private RewardResultDataRoot grantQuickReward()
    {
        OfflineData data = offlineData!;
        RewardResultDataRoot result = addSimpleRewardList(
            data.getQuickReward(),
            RewardChannel.ChannelOffline,
            false
        );
        data.claimQuickReward();
        // The next quick reward is prepared now; the clock's tick no longer saves it between steps.
        saveOffline();
        return result;
    }

    /// <summary>An ad ends the quick counter's wait for its next use.</summary>
    public void skipOfflineQuickEnergyRemainTimeByAds()
    {
        OfflineQuickConfig quick = offlineData!.config.quick;
        costEnergy(quick.ads.energy, 1);
        skipEnergyRemainTime(quick.energy.energy);
    }
}
