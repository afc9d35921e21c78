/*
 * Runs NPC friendship on state held by NPCFriendshipDataRoot, with saveNPCFriendship handing
 * changes to the cache. Starting registers the system's unlock callback and, if the system is
 * already open, catches up on NPC unlocks, the free item and the chests. Gifts add exp, which can
 * trigger another unlock pass, since one NPC's level may be a condition for another. Claims and
 * purchases update their own state first and then grant through addSimpleRewardList. The daily
 * reset renews the shop, the chests and the chest set, and events tell listeners about shop and
 * unlock changes.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.NpcFriendship;

namespace Zenthra.Data;

// NPC friendship in the game state: NPCs unlock as their conditions are met, gifts raise friendship,
// level rewards and the daily chest are granted, the friendship shop sells, and every day resets.
public sealed partial class EducationData
{
    /// <summary>
    /// Null until started and again after stopping; the unlock pass, the chest handout and the
    /// daily reset do nothing while it is null or locked.
    /// </summary>
    public UnlockSystemData? npcFriendshipUnlockData { get; private set; }

    public event Action? resetFriendshipGiftAction;
    public event Action? buyFriendshipGiftAction;
    public event Action? npcFriendshipUnlockConditionMetAction;
    public event Action? npcFriendshipCheckNewUnlockNpcAction;

    public NPCFriendshipDataRoot? npcFriendshipDataRoot =>
        NPCFriendshipDataHandler.Instance.dataRoot;

    private ISimpleChapterDataRoot? mainChapters => chapterObj?.dataRoot;

    public void saveNPCFriendship() => addCacheData(EduModule.NPCFriendship);

    private partial void startNPCFriendship()
    {
        npcFriendshipUnlockData = UnlockSystemDataHandler
            .Instance
            .dataRoot
            ?.npcFriendshipUnlockData;
        // Registered before the check below returns, because a system that is still locked needs
        // this callback to open later.
        if (npcFriendshipUnlockData != null)
            registerUnlockSystem(npcFriendshipUnlockData, unlockNPCFriendshipSystem);
        if (npcFriendshipDataRoot is not { isUnlock: true } root)
            return;
        unlockNPCFriendshipPeople();
        if (root.isFreeItemNotSet())
        {
            root.setNextFreeItem();
            saveNPCFriendship();
        }
        // Only a zero count hands out chests at start; otherwise they stay as they were loaded.
        if (root.chestCount == 0)
            resetNPCFriendshipClaimChest();
    }

    private partial void stopNPCFriendship()
    {
        if (npcFriendshipUnlockData != null)
            unregisterUnlockSystem(npcFriendshipUnlockData, unlockNPCFriendshipSystem);
        npcFriendshipUnlockData = null;
    }

    public void unlockNPCFriendshipSystem(UnlockSystemData? data)
    {
        // A missing root or an unlock that reports false ends here, so a repeated callback neither
        // runs the pass nor saves.
        if (npcFriendshipDataRoot?.unlock() != true)
            return;
        unlockNPCFriendshipPeople();
        saveNPCFriendship();
    }

    /// <summary>One pass over the locked NPCs: marks the conditions now met and unlocks those with all met.</summary>
    public void unlockNPCFriendshipPeople()
    {
        if (npcFriendshipUnlockData is not { isUnlock: true })
            return;
        if (npcFriendshipDataRoot is not { } root)
            return;
        bool newlyMet = false;
        bool unlocked = false;
        foreach (NPCFriendshipData npc in root.dataList)
        {
            // NPCs marked toBeOpen are skipped entirely, so their conditions are not even recorded
            // as met.
            if (npc.isUnlock || npc.config.toBeOpen)
                continue;
            foreach (NPCFriendshipUnlockConfig condition in npc.config.Unlock)
            {
                // A condition once met stays met: it is not tested again, even if the state behind
                // it changes.
                if (npc.unlockConditionsStatus.GetValueOrDefault(condition.id))
                    continue;
                if (!isUnlockConditionMet(condition, root))
                    continue;
                npc.unlockConditionsStatus[condition.id] = true;
                newlyMet = true;
            }
            // Tested even if this pass met nothing new, so an NPC whose conditions were all
            // recorded earlier still unlocks.
            if (npc.isAllUnlockConditionMet())
            {
                npc.unlock();
                unlocked = true;
            }
        }
        if (unlocked)
        {
            root.reloadAllNpcUnlockDesc();
            saveNPCFriendship();
        }
        // Raised after the whole pass, so listeners see the final state, and also when a condition
        // was met without unlocking anyone.
        if (newlyMet)
            npcFriendshipUnlockConditionMetAction?.Invoke();
    }

    private bool isUnlockConditionMet(
        NPCFriendshipUnlockConfig condition,
        NPCFriendshipDataRoot root
    )
    {
        switch (condition.type)
        {
            case NPCFriendshipUnlockConfig.PassChapter:
                if (mainChapters is not { } chapters)
                    return false;
                if (chapters.maxPassChapter >= condition.ChapterId)
                    return true;
                // With ChapterId 3 and LevelId 5, the condition holds once chapter 3 is passed, or
                // while chapter 3 is current and its actualMaxStage is at least 5. A LevelId below
                // 1 leaves only the full pass.
                return condition.LevelId >= 1
                    && chapters.currentChapterData is { } current
                    && current.id == condition.ChapterId
                    && current.actualMaxStage >= condition.LevelId;
            case NPCFriendshipUnlockConfig.NpcFriendship:
                // An unknown NPC gives a null level, and comparing null is false, so the condition
                // counts as unmet.
                return root.getData(condition.NpcId)?.level >= condition.NpcLevel;
            default:
                return false;
        }
    }

    /// <summary>Gives an unlocked NPC gift items; the exp they gave (0 for a locked NPC, which takes nothing).</summary>
    public int exchangeNPCFriendItem(NPCFriendshipData npc, int itemId, int cnt)
    {
        if (!npc.isUnlock)
            return 0;
        int per = npc.config.exchangeItems.TryGetValue(itemId, out NPCFriendshipItemConfig? item)
            ? item.finalCount
            : 0;
        costResource(itemId, cnt, null, true);
        // Three items with a finalCount of 20 give 60 exp.
        int exp = cnt * per;
        // When addExp returns true, the locked NPCs are checked again, as a friendship level can
        // be one of their conditions.
        if (npc.addExp(exp))
            unlockNPCFriendshipPeople();
        saveNPCFriendship();
        return exp;
    }

    public RewardResultDataRoot? claimNpcFriendshipLevelReward(NPCFriendshipData npc, int level)
    {
        // claimReward decides whether the level can be claimed; on null nothing is granted or
        // saved.
        if (npc.claimReward(level) is not { } rewards)
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            rewards,
            RewardChannel.ChannelNPCFriendship,
            false
        );
        saveNPCFriendship();
        return result;
    }

    /// <summary>Opens the chest an NPC holds: the next reward of the chest set for the player's chapter.</summary>
    public RewardResultDataRoot? claimNpcFriendshipChestReward(NPCFriendshipData npc)
    {
        if (!npc.canClaimChest || npcFriendshipDataRoot is not { } root)
            return null;
        npc.canClaimChest = false;
        // If crId names no set, one is chosen for the current chapter and looked up once more.
        if (!root.chestRewardDatas.TryGetValue(root.crId, out NPCFriendshipChestRewardData? set))
        {
            resetNPCFriendshipChestReward();
            root.chestRewardDatas.TryGetValue(root.crId, out set);
        }
        saveNPCFriendship();
        if (set == null)
            return null;
        int key = set.seq.getCurrentId(0);
        if (!set.config.Reward.TryGetValue(key, out SimpleRewardConfigByProtobuf? entry))
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            entry.reward,
            RewardChannel.ChannelNPCFriendship,
            false
        );
        saveNPCFriendship();
        return result;
    }

    /// <summary>Chooses the chest set that covers the highest main chapter passed.</summary>
    public void resetNPCFriendshipChestReward()
    {
        if (npcFriendshipDataRoot is not { } root)
            return;
        int passed = mainChapters?.maxPassChapter ?? 0;
        // Zero stands for no set chosen and remains if none covers the chapter. Both bounds are
        // inclusive, so a set from 5 to 10 covers 5 and 10; if sets overlap, the first one
        // enumerated wins.
        root.crId = 0;
        foreach (NPCFriendshipChestRewardData set in root.chestRewardDatas.Values)
            if (set.config.startChapter <= passed && passed <= set.config.stopChapter)
            {
                root.crId = set.id;
                break;
            }
        saveNPCFriendship();
    }

    public void resetNPCFriendshipClaimChest()
    {
        if (npcFriendshipUnlockData is not { isUnlock: true })
            return;
        if (npcFriendshipDataRoot is not { } root || !root.resetClaimChest())
            return;
        saveNPCFriendship();
        // An existing choice is kept here; the daily reset picks the set again itself, since the
        // player may have passed more chapters.
        if (root.crId == 0)
            resetNPCFriendshipChestReward();
    }

    public bool checkCanBuyFriendshipItem(NPCFriendshipBuyData item)
    {
        if (item.reachMaxBuyCount)
            return false;
        if (item.config.costType == NPCFriendshipBuyConfig.CostFree)
            return true;
        // An item that is not free and has neither a gem nor a gold price counts as not buyable.
        return priceResource(item.config) is { } resource
            && checkResourceEnough(resource, item.config.count);
    }

    public bool costResourceByBuyFriendshipItem(NPCFriendshipBuyData item)
    {
        // Pool items go through without any charge. For the rest, false means that nothing was
        // deducted.
        if (item.config.isPoolItem)
            return true;
        if (
            priceResource(item.config) is not { } resource
            || !checkResourceEnough(resource, item.config.count)
        )
            return false;
        costResource(resource, item.config.count, null, true);
        return true;
    }

    /// <summary>
    /// Null means no gem or gold price; both callers treat it as a refusal.
    /// </summary>
    private static int? priceResource(NPCFriendshipBuyConfig item) =>
        item.resourceType switch
        {
            NPCFriendshipBuyConfig.ResourceGem => Resource.Gem,
            NPCFriendshipBuyConfig.ResourceGold => Resource.Gold,
            _ => null,
        };

    /// <summary>Sells one item; the caller has played the ad or confirmed the price first.</summary>
    public RewardResultDataRoot? buyFriendshipItem(NPCFriendshipBuyData item)
    {
        // The limit is tested before the payment, so an item already at its maximum costs nothing.
        // After that come the count, the grant and the save, and listeners are told last, when the
        // new count is in place.
        if (item.reachMaxBuyCount || !costResourceByBuyFriendshipItem(item))
            return null;
        item.addBuyCount(1);
        RewardResultDataRoot result = addSimpleRewardList(
            item.config.reward,
            RewardChannel.ChannelNPCFriendship,
            false
        );
        saveNPCFriendship();
        buyFriendshipGiftAction?.Invoke();
        return result;
    }

    private partial void resetNPCFriendshipByDay()
    {
        if (npcFriendshipUnlockData is not { isUnlock: true } || npcFriendshipDataRoot == null)
            return;
        resetNPCFriendshipItem();
        resetNPCFriendshipClaimChest();
        resetNPCFriendshipChestReward();
        saveNPCFriendship();
    }

    public void resetNPCFriendshipItem()
    {
        if (npcFriendshipDataRoot is not { } root)
            return;
        root.setNextFreeItem();
        foreach (NPCFriendshipBuyData item in root.buyDataList)
            item.resetBuyCount();
        saveNPCFriendship();
        // Raised once the new free item and the cleared counts are in place; during the daily
        // reset this is before the chests are renewed.
        resetFriendshipGiftAction?.Invoke();
    }

    public bool hasAnyNpcPreferGift()
    {
        if (npcFriendshipDataRoot is not { } root)
            return false;
        foreach (NPCFriendshipData npc in root.dataList)
            if (npc.isUnlock && hasAnyNpcPreferGift(npc))
                return true;
        return false;
    }

    /// <summary>The player holds a favourite gift of an NPC that can still rise.</summary>
    public bool hasAnyNpcPreferGift(NPCFriendshipData npc)
    {
        if (npc.reachMaxLevel)
            return false;
        foreach (NPCFriendshipItemConfig item in npc.config.favItemList)
            if (resourceCount(item.resourceId) > 0)
                return true;
        return false;
    }

    public void checkNewUnlockNpc(NPCFriendshipData npc)
    {
        // Cleared before the event, so a listener that reads the flag finds it already off.
        npc.needShowNewUnlock = false;
        npcFriendshipCheckNewUnlockNpcAction?.Invoke();
        saveNPCFriendship();
    }

    public void setNpcFriendshipUnlockAniPlayed(NPCFriendshipData npc)
    {
        npc.needPlayUnlockAni = false;
        saveNPCFriendship();
    }

    public void setNpcFriendshipUnlockAniPlayedInBattle(NPCFriendshipData npc)
    {
        // Separate from needPlayUnlockAni: clearing one leaves the other pending.
        npc.needPlayUnlockAniInBattle = false;
        saveNPCFriendship();
    }
}
