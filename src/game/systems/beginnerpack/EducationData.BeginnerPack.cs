/*
 * Carries the beginner packs through their life in the game state and raises the events that views
 * listen to. startBeginnerPack waits for the system's unlock unless the root is already unlocked,
 * and stopBeginnerPack ends that wait. Finished chapters, purchases and the day's turn then change
 * the packs, while claimBeginnerPack turns claimable days into granted rewards. Methods that
 * change pack state call saveBeginnerPack after the change, so a new one has to do the same.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The beginner packs' part of the game state: unlock, re-offers after chapters, purchases, login days and claims.
public sealed partial class EducationData
{
    /// <summary>
    /// Kept from start to stop so that the callback is removed from the same object it was
    /// registered on.
    /// </summary>
    public UnlockSystemData? beginnerUnLockData { get; private set; }

    public event Action? onBeginnerPackUnlockEvent;
    public event Action? onBeginnerPackTriggerEvent;
    public event Action? onBeginnerPackPurchaseSuccAction;
    public event Action? onBeginnerPackPurchaseFailAction;

    /// <summary>
    /// Read from the handler on each access and null while it has no data, so callers check it
    /// first.
    /// </summary>
    public BeginnerPackDataRoot? beginnerPackRoot => BeginnerPackDataHandler.Instance.dataRoot;

    public void saveBeginnerPack() => addCacheData(EduModule.BeginnerPack);

    private partial void startBeginnerPack()
    {
        beginnerUnLockData = UnlockSystemDataHandler.Instance.dataRoot?.beginnerPackData;
        if (beginnerUnLockData == null || beginnerPackRoot is not { } root || root.isUnlocked)
            return;
        // May run unlockBeginnerSystem before returning, when the system is already unlocked;
        // otherwise the callback waits on the unlock event.
        registerUnlockSystem(beginnerUnLockData, unlockBeginnerSystem);
    }

    private partial void stopBeginnerPack()
    {
        if (beginnerUnLockData != null)
            unregisterUnlockSystem(beginnerUnLockData, unlockBeginnerSystem);
        beginnerUnLockData = null;
    }

    public void unlockBeginnerSystem(UnlockSystemData unlockSystemData)
    {
        // Only a true result from unlock() raises the event and saves; a null root ends here as
        // well.
        if (beginnerPackRoot?.unlock() != true)
            return;
        onBeginnerPackUnlockEvent?.Invoke();
        saveBeginnerPack();
    }

    /// <summary>After every finished chapter run: the main chapters' progress may offer packs again.</summary>
    public void onChapterChangedForBeginnerPack()
    {
        if (beginnerPackRoot is not { } root)
            return;
        int maxPassChapter = ChapterDataHandler.Instance.dataRoot?.maxPassChapter ?? 0;
        if (root.showByChapter(maxPassChapter))
            onBeginnerPackTriggerEvent?.Invoke();
        saveBeginnerPack();
    }

    private partial void paidBeginnerPack(IAPPurchase purchase)
    {
        if (
            shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier)
            is not { } product
        )
            return;
        if (beginnerPackRoot is { } root)
        {
            foreach (BeginnerPackData pack in root.packDataDic.Values)
            {
                // Matches by product, not by pack, so two packs that share a shopProductId would
                // both be marked as purchased.
                if (pack.config.shopProductId == product.productId)
                    pack.setPurchasedStatus();
            }
        }
        onBeginnerPackPurchaseSuccAction?.Invoke();
        saveBeginnerPack();
    }

    /// <summary>A beginner pack's purchase failed; the identifier is not needed to say so.</summary>
    public void paidBeginnerPackFailed(string productId) =>
        onBeginnerPackPurchaseFailAction?.Invoke();

    private partial void updateBeginnerPackByDay()
    {
        if (beginnerPackRoot is not { } root)
            return;
        foreach (BeginnerPackData pack in root.packDataDic.Values)
            pack.refreshByDay();
        // Starts the new day's pop-up count at zero; lastAutoPopUpTime is left as it was.
        root.autoPopUpCount = 0;
        saveBeginnerPack();
    }

    /// <summary>Claims every day of the pack that its login days have reached.</summary>
    public RewardResultDataRoot claimBeginnerPack(BeginnerPackData packData)
    {
        var list = new SimpleRewardListConfig();
        foreach (int day in packData.config.reward.Keys)
        {
            // Days that fail canClaim are passed over and the rest share one list: if days 2 and 3
            // pass, both bundles are granted in one call and come back as one result.
            if (!packData.canClaim(day))
                continue;
            if (packData.claimReward(day) is { } reward)
                list.addList(reward);
        }
        RewardResultDataRoot result = addSimpleRewardList(
            list,
            RewardChannel.ChannelBeginnerPack,
            false
        );
        saveBeginnerPack();
        return result;
    }

    public bool isBeginnerPackSideBtnShow() => beginnerPackRoot?.isAnyBeginnerPackShow() == true;

    public bool isBeginnerPackAutoPopop() => beginnerPackRoot?.isAutoPopop() == true;

    public void addAutoPopupData()
    {
        if (beginnerPackRoot is not { } root)
            return;
        root.autoPopUpCount += 1;
        root.lastAutoPopUpTime = BeginnerPackData.serverNow();
        saveBeginnerPack();
    }

    /// <summary>
    /// Builds a new list on each call, so a caller may sort or clear it freely. It follows the
    /// dictionary's order and is empty when there is no root.
    /// </summary>
    public List<BeginnerPackData> getShowingBeginnerPacks()
    {
        var list = new List<BeginnerPackData>();
        if (beginnerPackRoot is not { } root)
            return list;
        foreach (BeginnerPackData pack in root.packDataDic.Values)
        {
            if (pack.status is BeginnerPackStatus.Show or BeginnerPackStatus.Purchased)
                list.Add(pack);
        }
        return list;
    }
}
