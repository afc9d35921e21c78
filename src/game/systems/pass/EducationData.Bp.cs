using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Data.Tasks;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The battle pass in the game state: opens it at its unlock, turns the game's task events into task progress,
// pays claims, upgrades and purchases, runs the daily and the season reset, and saves after every change.
public sealed partial class EducationData
{
    /// <summary>Pass points that buying the paid pass adds.</summary>
    public const int BpPaidPoints = 300;

    public BpDataRoot? bpDataRoot => BpDataHandler.Instance.dataRoot;

    public BpConfigRoot? battlePassConfigRoot => BpDataHandler.Instance.configRoot;

    public UnlockSystemData? bpUnlockData { get; private set; }

    public event Action<BpTaskData>? bpTaskCompleteEvent;
    public event Action<BpTaskData>? bpTaskClaimEvent;

    public Action<object?>? paidBpAction;
    public Action? paidBpFailEvent;
    public Action<object?>? paidBpUpgradeAllSuccEvent;
    public Action? paidBpUpgradeAllFailEvent;
    public Action? quickBpUpgradeEvent;

    private BpData? currentBp => bpDataRoot?.isUnlock == true ? bpDataRoot.currData : null;

    public void saveBp() => addCacheData(EduModule.Bp);

    private partial void startBp()
    {
        if (bpDataRoot is not { } root)
            return;
        bpUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.bpUnlockData;
        statAction += statBpTask;
        if (!root.isUnlock && bpUnlockData != null)
            registerUnlockSystem(bpUnlockData, unlockBpSystem);
    }

    private partial void stopBp()
    {
        statAction -= statBpTask;
        if (bpUnlockData != null)
            bpUnlockData.unlockSystemAction -= unlockBpSystem;
        bpUnlockData = null;
    }

    public void unlockBpSystem(UnlockSystemData? data)
    {
        if (bpDataRoot is not { } root)
            return;
        root.unlock();
        statDL(null);
        // Redeem codes used before the pass opened are paid into its first season.
        for (int i = root.takePendingPaid(); i > 0; i--)
            paidBpProduct(null);
        saveBp();
    }

    private partial void statDLAfterLogin() => statDL(null);

    /// <summary>Counts one daily login for the pass's login tasks.</summary>
    public void statDL(TaskParameters? ps) => raiseStat(TaskParameters.GetPs(ps, TaskType.DL));

    public void statBpTask(TaskParameters ps)
    {
        if (ps.module != null && ps.module != EduModule.Bp)
            return;
        if (currentBp is not { } pass)
            return;
        foreach (BpTaskData task in pass.tasks.Values)
        {
            var (_, changed, completed) = task.statCount(ps, setRedDot, EduModule.Bp);
            if (changed)
                saveBp();
            if (completed)
                bpTaskCompleteEvent?.Invoke(task);
        }
    }

    /// <summary>Claims a task; the points it paid, 0 when it was not claimable.</summary>
    public int claimBpTask(BpTaskData task)
    {
        if (currentBp is not { } pass || !task.claim())
            return 0;
        int points = task.config.active;
        pass.addCount(points);
        saveBp();
        bpTaskClaimEvent?.Invoke(task);
        return points;
    }

    public int claimAllBpTask()
    {
        if (currentBp is not { } pass)
            return 0;
        int total = 0;
        foreach (BpTaskData task in pass.taskList)
        {
            if (task.isDay)
                total += claimBpTask(task);
            else if (task.isRepeat)
            {
                int points = task.claimRepeatTaskCompeletely() * task.config.active;
                pass.addCount(points);
                saveBp();
                bpTaskClaimEvent?.Invoke(task);
                total += points;
            }
        }
        return total;
    }

    public void addBpCount(int points) => currentBp?.addCount(points);

    /// <summary>Completes the current level; the caller has taken the gem price.</summary>
    public void quickBpUpgrade()
    {
        if (currentBp is not { currentRewardData: { } level } pass)
            return;
        pass.addCount(level.remainCount);
        saveBp();
        quickBpUpgradeEvent?.Invoke();
    }

    /// <summary>Completes every level up to the last.</summary>
    public void bpUpgradeAll()
    {
        if (currentBp is not { } pass)
            return;
        while (!pass.reachMaxLevel && pass.currentRewardData is { } level)
        {
            int before = pass.level;
            pass.addCount(level.remainCount);
            if (pass.level == before && !pass.reachMaxLevel)
                break;
        }
        saveBp();
    }

    public RewardResultDataRoot? claimBpReward(BpRewardData level, int track)
    {
        if (!level.setClaim(track))
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            level.config.reward[track],
            RewardChannel.ChannelBp
        );
        saveBp();
        return result;
    }

    public RewardResultDataRoot claimAllBpReward(IReadOnlyList<BpRewardData> levels, bool paid)
    {
        var list = new SimpleRewardListConfig();
        addAllRewards(list, levels, BpReward.Free);
        if (paid)
            addAllRewards(list, levels, BpReward.Paid);
        RewardResultDataRoot result = addSimpleRewardList(list, RewardChannel.ChannelBp);
        saveBp();
        return result;
    }

    public void addAllRewards(
        SimpleRewardListConfig list,
        IReadOnlyList<BpRewardData> levels,
        int track
    )
    {
        foreach (BpRewardData level in levels)
            if (level.setClaim(track))
                list.addList(level.config.reward[track].deepCopy());
    }

    public void setBpFirstCheckUpgradeAllWindowStatus(bool status)
    {
        if (bpDataRoot is not { } root)
            return;
        root.isFirstCheckUpgradeAllWindow = status;
        saveBp();
    }

    private partial void resetBpTaskByDay()
    {
        if (currentBp is not { } pass)
            return;
        foreach (BpTaskData task in pass.taskList)
            if (task.isDay)
                task.reset();
        saveBp();
    }

    /// <summary>Starts the next season once the season window moved on; nothing while the pass is locked.</summary>
    public void resetBp()
    {
        if (bpDataRoot is { isUnlock: true } root && root.setNextData())
            saveBp();
    }

    private partial void paidBp(IAPPurchase purchase)
    {
        if (shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier) is { } product)
            paidBp(product.productId, purchase);
    }

    private partial void paidBpFail(string productIdentifier)
    {
        if (shopProductConfigRoot?.getConfigByIdentifier(productIdentifier) is { } product)
            paidBpFail(product.id);
    }

    /// <summary>
    /// A completed purchase of a pass product, by the catalogue row's product id. One that is neither the pass
    /// nor the upgrade-all offer changes nothing.
    /// </summary>
    public void paidBp(int productId, object? purchase)
    {
        if (battlePassConfigRoot is not { } table)
            return;
        if (productId == table.shopProductId)
            paidBpProduct(purchase);
        else if (table.upgradeAllConfig is { } offer && productId == offer.shopProductId)
        {
            bpUpgradeAll();
            paidBpUpgradeAllSuccEvent?.Invoke(purchase);
        }
    }

    private partial void paidBpProduct() => paidBpProduct(null);

    /// <summary>The paid pass: its rewards of the completed levels open and 300 points are added.</summary>
    public void paidBpProduct(object? purchase)
    {
        if (bpDataRoot is not { } root)
            return;
        if (!root.isUnlock)
        {
            // The first season's start would wipe it: keep it for the unlock.
            root.holdPaid();
            saveBp();
            paidBpAction?.Invoke(purchase);
            return;
        }
        if (root.currData is not { } pass)
            return;
        pass.setPaid();
        addBpCount(BpPaidPoints);
        saveBp();
        paidBpAction?.Invoke(purchase);
    }

    /// <summary>A failed purchase of a pass product, by the catalogue row id.</summary>
    public void paidBpFail(int rowId)
    {
        if (battlePassConfigRoot is not { } table)
            return;
        if (rowId == table.shopProductId)
            paidBpFailEvent?.Invoke();
        else if (table.upgradeAllConfig is { } offer && rowId == offer.shopProductId)
            paidBpUpgradeAllFailEvent?.Invoke();
    }
}
