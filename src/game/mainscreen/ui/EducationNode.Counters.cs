using System;
using Zenthra.Foundation.Notifications;
using Zenthra.Modes;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

// The counters on screen change when a reward lands, not when the data changes: these events tell them when.
public partial class EducationNode
{
    public const int RewardTypeResource = 1;
    public const int RewardTypeEnergy = 4;
    public const int RewardTypeBattleProperty = 12;

    private EnergyBasicData? _watchedEnergy;

    public event Action<int>? changeResourceEvent;
    public event Action<int, double>? changeEnergyEvent;
    public event Action<int>? changeBattlePropertyEvent;

    public void changeRewardByType(int rewardType, int rewardId, double count)
    {
        switch (rewardType)
        {
            case RewardTypeResource:
                changeResourceEvent?.Invoke(rewardId);
                break;
            case RewardTypeEnergy:
                changeEnergyEvent?.Invoke(rewardId, count);
                break;
            case RewardTypeBattleProperty:
                changeBattlePropertyEvent?.Invoke(rewardId);
                break;
        }
    }

    public void changeResource(int resourceType, double count) =>
        changeResourceEvent?.Invoke(resourceType);

    public void changeEnergy(int rewardId, double count) =>
        changeEnergyEvent?.Invoke(rewardId, count);

    public void changeBattleProperty(int propertyId, double count) =>
        changeBattlePropertyEvent?.Invoke(propertyId);

    private void startEnergy()
    {
        _watchedEnergy = mainData.normalEnergyData?.basic;
        if (_watchedEnergy != null)
            _watchedEnergy.onChangeCountEvent += onNormalEnergyChange;
        mainData.spendResourceEvent += onSpendResource;
    }

    private void stopEnergy()
    {
        if (_watchedEnergy != null)
            _watchedEnergy.onChangeCountEvent -= onNormalEnergyChange;
        _watchedEnergy = null;
        mainData.spendResourceEvent -= onSpendResource;
    }

    // As with energy, whatever pays for something leaves the counters at once, whichever window paid.
    private void onSpendResource(int resourceType) => changeResourceEvent?.Invoke(resourceType);

    // Spending shows at once; gains are shown by the flying rewards instead.
    private void onNormalEnergyChange(int delta)
    {
        if (delta < 0)
            changeEnergyEvent?.Invoke(Energy.NormalEnergy, delta);
        NotificationManager.Instance.HandleLogin();
    }

    /// <summary>The player's amount of a resource; 0 for one not held.</summary>
    public double resourceCount(int resourceType) =>
        ResourceDataHandler.Instance.dataRoot?.getData(resourceType)?.count ?? 0;
}
