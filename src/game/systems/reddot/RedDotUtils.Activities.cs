/*
 * Builds the forge and offline leaves of the tree and marks them when game events may have changed
 * their answer. Each start method registers check functions, which read the current game data when
 * the tree is recomputed, and subscribes to events that only mark. Each stop method takes back the
 * same subscriptions, so starts and stops have to come in pairs.
 */
using System.Collections.Generic;
using Zenthra.Modes;
using Zenthra.Systems.ForgeAct;
using Zenthra.Systems.Offline;
using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.Systems.RedDot;

// The forge activity and the offline and quick rewards, all under "battle".
public sealed partial class RedDotUtils
{
    public const int QuickCardActive = 1;
    public const int BasicEnergyId = 1;

    /// <summary>
    /// Kept so that stopOffline unsubscribes from the very object startOffline subscribed to, even
    /// if data.offlineData has changed since.
    /// </summary>
    private OfflineData? _offline;
    private readonly List<EnergyBasicData> _quickEnergies = new();

    private void startForgeAct()
    {
        child(RedDotKey.ForgeAct, RedDotType.Data, RedDotKey.Battle)
            .registerFunc(_ =>
                data.forgeActUnlockData is { isUnlock: true }
                && data.forgeActDataRoot is { isOpen: true } forge
                && forge.currData.lvlChanged
            );
        data.onForgeActLvlChangeEvent += markForgeAct;
        data.onForgeActAddRewardByMailEvent += markForgeAct;
        data.onForgeActClaimRewardEvent += forgeRewardClaimed;
        markForgeAct();
    }

    private void stopForgeAct()
    {
        data.onForgeActLvlChangeEvent -= markForgeAct;
        data.onForgeActAddRewardByMailEvent -= markForgeAct;
        data.onForgeActClaimRewardEvent -= forgeRewardClaimed;
    }

    private void markForgeAct() => setDirty(RedDotKey.ForgeAct);

    /// <summary>
    /// Only fits the event's signature. Being a named method, it can be removed again with -=,
    /// which a fresh lambda could not.
    /// </summary>
    private void forgeRewardClaimed(Zenthra.Rewards.RewardResultDataRoot result) => markForgeAct();

    private void startOffline()
    {
        child(RedDotKey.Offline, RedDotType.Root, RedDotKey.Battle);
        // The key is offlineReward. The pattern also fails when the data, the reward or its list
        // is null, so the dot is then off.
        child(RedDotKey.Offline + RedDotKey.OfflineReward, RedDotType.Data, RedDotKey.Offline)
            .registerFunc(_ => data.offlineData is { actualReward.rewardList.Count: > 0 });
        child(RedDotKey.Offline + RedDotKey.OfflineQuick, RedDotType.Data, RedDotKey.Offline)
            .registerFunc(_ => quickRewardReady());
        _offline = data.offlineData;
        if (_offline != null)
        {
            _offline.changeRewardEvent += markOffline;
            _offline.claimEvent += markOffline;
            _offline.unlockQuickEvent += markOffline;
        }
        // The main energy pays the quick reward too: spent in a run or refilled, it turns the dot.
        foreach (int id in new[] { Energy.QuickEnergy, Energy.QuickAdsEnergy, Energy.NormalEnergy })
        {
            // An energy the player data lacks is skipped; those found are remembered for
            // stopOffline.
            if (data.energyBasicData(id) is not { } energy)
                continue;
            energy.onChangeCountEvent += quickEnergyChanged;
            energy.onChangeCountByTimeEvent += markOffline;
            _quickEnergies.Add(energy);
        }
    }

    private void stopOffline()
    {
        if (_offline != null)
        {
            _offline.changeRewardEvent -= markOffline;
            _offline.claimEvent -= markOffline;
            _offline.unlockQuickEvent -= markOffline;
        }
        _offline = null;
        foreach (EnergyBasicData energy in _quickEnergies)
        {
            energy.onChangeCountEvent -= quickEnergyChanged;
            energy.onChangeCountByTimeEvent -= markOffline;
        }
        // Emptied with _offline set to null, so a second stop finds nothing to unsubscribe.
        _quickEnergies.Clear();
    }

    // A quick reward waits once it is unlocked, the energy covers it, and a quick use is left or the card pays.
    private bool quickRewardReady()
    {
        if (data.offlineData is not { quickStatus: 1 } offline)
            return false;
        if (!data.checkEnergyEnough(BasicEnergyId, offline.config.quick.energy.cost))
            return false;
        // With no quick use left, a card status of 1 still gives true. A missing energy counts as
        // 0 and a missing card never equals QuickCardActive, so with both missing the answer is
        // false.
        return (data.quickEnergyData?.basic.currentCount ?? 0) > 0
            || PrivilegeCardDataHandler
                .Instance.dataRoot?.getData(PrivilegeCardId.FreeOfflineCard)
                ?.status == QuickCardActive;
    }

    /// <summary>
    /// Marking the branch is enough for both leaves, since recomputation runs from the root down
    /// through all its children.
    /// </summary>
    private void markOffline() => setDirty(RedDotKey.Offline);

    private void quickEnergyChanged(int count) => markOffline();
}
