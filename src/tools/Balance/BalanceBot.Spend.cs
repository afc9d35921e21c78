using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Store;

namespace Zenthra.Tools.Balance;

// What the player does with keys, chips and runes between runs: the same calls the store, the rune chest, the
// relic page and the rune page make when their buttons are pressed.
public sealed partial class BalanceBot
{
    // The store's chests that are free now, or paid in keys or gems the player holds. Keys go first: a chest a key
    // opens is never bought for gems. The relic chest's keys are shared with the rune chest, one each in turn.
    static void openChests(EducationData data, bool runeChestOpen)
    {
        if (data.storeDataRoot is not { } store)
            return;
        var chests = store
            .moduleList.SelectMany(module => module.itemList)
            .Where(item => item.config.isChest && item.unlockData is not { isUnlock: false })
            .ToList();
        foreach (bool byGems in new[] { false, true })
        foreach (StoreItemData item in chests)
        foreach (StoreItemCostData price in item.cost.Values)
        {
            bool free = price.costType == StoreCostType.Free;
            bool normal = price.costType == StoreCostType.Normal;
            bool gems = normal && price.resourceType == Resource.Gem;
            if ((gems != byGems) || (!free && !normal) || price.resourceType == Resource.Gold)
                continue;
            for (int n = 0; n < 200; n++)
            {
                if (price.inCooldown)
                    break;
                if (normal && data.resourceCount(price.resourceType) < price.cost)
                    break;
                if (
                    runeChestOpen
                    && !gems
                    && price.resourceType == Resource.Ids["key11"]
                    && data.resourceCount(price.resourceType) >= price.cost
                    && n % 2 == 1
                )
                {
                    if (!openRuneChest(data, byKey: true))
                        break;
                    continue;
                }
                RewardResultDataRoot? result = null;
                data.buyStoreItemByOpenChest(item, price, 1, r => result = r);
                if (result == null)
                    break;
            }
        }
    }

    /// <summary>True when the rune chest has been unlocked by the chapters.</summary>
    static bool runeChestUnlocked =>
        Zenthra.Modes.UnlockSystemDataHandler.Instance.dataRoot?.runeUnlockData?.isUnlock == true;

    static bool relicsUnlocked =>
        Zenthra.Modes.UnlockSystemDataHandler.Instance.dataRoot?.relicUnlockData?.isUnlock == true;

    // One game of the rune chest, as its window plays it: pay, seat the strikers, strike until the line-up is
    // spent, then take the winnings. Gems pay only when no key is held.
    static bool openRuneChest(EducationData data, bool byKey)
    {
        RuneChestConfig config = data.runeConfigRoot.chestConfig;
        RuneChestCostConfig? price = config.getCostConfig(
            byKey ? RuneChestConfig.CostKey : RuneChestConfig.CostGem
        );
        if (price == null || !Resource.Ids.TryGetValue(price.ResourceType, out int resource))
            return false;
        if (data.resourceShowCount(resource) < price.Count)
            return false;
        data.costResource(resource, price.Count, null, true);
        data.statRuneChest(null, 1);
        int drawn = data.getRuneChestCount(1);
        var lineUp = new RuneChestLineUp();
        var friends = new List<Zenthra.Account.PlayerModel>();
        if (data.friendData?.model?.List is { } list)
            friends.AddRange(list);
        lineUp.reload(friends, data.runeConfigRoot.Npc.Values, drawn);
        var game = new RuneChestGame(config, 1);
        while (lineUp.pick(lastJump: true) >= 0 && lineUp.strike())
            game.strike(lineUp.strikeNumber);
        data.addRuneCount(1, null);
        SimpleRewardListConfig won = game.finalRewards();
        if (won.count > 0)
            data.addSimpleRewardList(won, RewardChannel.ChannelRuneChest);
        return true;
    }

    // Merges the runes, then puts each better copy on: into the slot of the same rune, else an empty slot of its
    // category, else over the weakest copy of the category, as the rune page's equip and replace buttons do.
    static void wearRunes(EducationData data)
    {
        if (!runeChestUnlocked || RuneDataHandler.Instance.dataRoot is not { } root)
            return;
        data.autoMergeRune();
        var copies = root
            .dataList.SelectMany(rune =>
                rune.qualitys.Where(q => q.Value > 0).Select(q => new RuneIns(rune, q.Key))
            )
            .OrderByDescending(copy => copy.quality)
            .ToList();
        foreach (RuneIns copy in copies)
        {
            if (copy.getEquipType(root) == RuneInsEquipType.None)
                continue;
            if (copy.config.runeCategory is not { } category)
                continue;
            var slots = category.slotId;
            int target = -1;
            foreach (int slot in slots)
                if (root.suits.TryGetValue(slot, out RuneIns? worn) && worn.id == copy.id)
                    target = slot;
            if (target == -1)
                target = slots.FirstOrDefault(slot => !root.suits.ContainsKey(slot), -1);
            if (target == -1)
                target = slots.OrderBy(slot => root.suits[slot].quality).First();
            if (root.suits.TryGetValue(target, out RuneIns? old) && old.quality >= copy.quality)
                continue;
            data.equipRune(target, copy.id, copy.quality);
        }
    }

    // Every relic whose chips pay for its unlock or its next level.
    static void raiseRelics(EducationData data)
    {
        if (!relicsUnlocked || RelicDataHandler.Instance.dataRoot is not { } root)
            return;
        for (int pass = 0, raised = 1; raised > 0 && pass < 50; pass++)
        {
            raised = 0;
            foreach (RelicData relic in root.dataList)
                if (data.upgradeRelicLevel(relic))
                    raised++;
        }
    }
}
