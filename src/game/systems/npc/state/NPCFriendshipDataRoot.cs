/*
 * Keeps the friendship state that spans the NPCs: the shop with its purchase counts, the draw
 * state of the chest sets, and whose turn it is for a chest. The root builds its shop and chest
 * records in both reload methods, and updateValue sorts the items and puts the saved pool rewards
 * back on their rows. unlock opens the feature and draws the first pool rewards through
 * setNextFreeItem. resetClaimChest passes chests round the unlocked NPCs by setting canClaimChest
 * on one of them. toCacheData has to write the keys that reloadDataByData reads.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.NpcFriendship;

/// <summary>One friendship shop item: the purchases made today and the pool reward it offers.</summary>
public sealed class NPCFriendshipBuyData : ConfigRowData<NPCFriendshipBuyConfig>
{
    public const string RedDotPrefix = "NPCFriendshipStoreItemid";

    public int buyCount { get; private set; }

    /// <summary>The pool entry a free or ad item offers; 0 for none.</summary>
    public int rewardId { get; set; }

    public event Action? buyCountChangedAction;

    public bool reachMaxBuyCount => buyCount >= config.buyCount;

    /// <summary>
    /// Clamped, because the table's limit may be lower than what was already bought: 5 bought
    /// against a limit of 3 leaves 0, not -2.
    /// </summary>
    public int remainBuyCount => Math.Max(0, config.buyCount - buyCount);

    /// <summary>
    /// Ad items also draw from the pool but do not count as new; only a free item with a purchase
    /// left does.
    /// </summary>
    public bool isNew => config.costType == NPCFriendshipBuyConfig.CostFree && remainBuyCount > 0;

    public string redDotKey => RedDotPrefix + IdText.of(id);

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        buyCount = 0;
        rewardId = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        buyCount = DictionaryConvert.intValue(parameters, "bc", 0);
        rewardId = DictionaryConvert.intValue(parameters, "cid", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "bc", buyCount, 0);
        DictionaryConvert.setInt(cacheData, "cid", rewardId, 0);
        return base.toCacheData();
    }

    /// <summary>
    /// The limit is not checked here, so ask reachMaxBuyCount or remainBuyCount before calling.
    /// </summary>
    public void addBuyCount(int cnt)
    {
        buyCount += cnt;
        buyCountChangedAction?.Invoke();
    }

    /// <summary>
    /// Only the count starts over; rewardId stays, so the item goes on offering the same pool entry
    /// until a new draw.
    /// </summary>
    public void resetBuyCount()
    {
        buyCount = 0;
        buyCountChangedAction?.Invoke();
    }
}

/// <summary>One chest set's draw state: where its fixed order stands and what is left in its bag.</summary>
public sealed class NPCFriendshipChestRewardData : ConfigRowData<NPCFriendshipChestRewardConfig>
{
    public SimpleSequenceData seq { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        // Must exist before either reload method runs, as both call straight into it.
        seq = new SimpleSequenceData();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        seq.reloadByConfig(config.Sequence);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // The saved state is loaded together with the table's sequence, which the row's own reload
        // makes sure is not null.
        seq.reloadByData(DictionaryConvert.dictionaryValue(parameters, "s", null), config.Sequence);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = seq.toCacheData();
        return base.toCacheData();
    }
}

/// <summary>The player's friendships, one per NPC, with the friendship shop and the daily chest rotation.</summary>
public sealed class NPCFriendshipDataRoot
    : SimpleProtobufDataRoot<NPCFriendshipConfig, NPCFriendshipData, NPCFriendshipConfigRoot>
{
    public Dictionary<int, NPCFriendshipBuyData> buyDatas { get; private set; } = null!;
    public List<NPCFriendshipBuyData> buyDataList { get; private set; } = new();
    public Dictionary<int, NPCFriendshipChestRewardData> chestRewardDatas { get; private set; } =
        null!;

    /// <summary>The chest set in force; 0 for none.</summary>
    public int crId { get; set; }

    /// <summary>
    /// Goes up by one with each chest resetClaimChest hands out, and is saved as "cc".
    /// </summary>
    public int chestCount { get; private set; }

    /// <summary>NPCs still waiting for a chest in this round.</summary>
    public List<int> npcIdsByChest { get; private set; } = null!;

    /// <summary>
    /// Stands for the feature as a whole; each NPC has an isUnlock of its own.
    /// </summary>
    public bool isUnlock { get; private set; }

    /// <summary>
    /// These NPCs are found by fixed ids, so the table must keep them under keys 1, 2 and 3.
    /// </summary>
    public NPCFriendshipData? gzNPCFriendshipData => getData(1);
    public NPCFriendshipData? xtjNPCFriendshipData => getData(2);
    public NPCFriendshipData? bzNPCFriendshipData => getData(3);

    public override void initialize()
    {
        base.initialize();
        buyDatas = new Dictionary<int, NPCFriendshipBuyData>();
        npcIdsByChest = new List<int>();
        chestRewardDatas = new Dictionary<int, NPCFriendshipChestRewardData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        // With null parameters there is nothing saved to read, so the records rest on the table
        // alone.
        loadUserDataByDict<NPCFriendshipBuyConfig, NPCFriendshipBuyData>(
            null,
            "buy",
            buyDatas,
            config.Buy
        );
        loadUserDataByDict<NPCFriendshipChestRewardConfig, NPCFriendshipChestRewardData>(
            null,
            "cr",
            chestRewardDatas,
            config.ChestReward
        );
        isUnlock = false;
        crId = 0;
        chestCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByDict<NPCFriendshipBuyConfig, NPCFriendshipBuyData>(
            parameters,
            "buy",
            buyDatas,
            config.Buy
        );
        loadUserDataByDict<NPCFriendshipChestRewardConfig, NPCFriendshipChestRewardData>(
            parameters,
            "cr",
            chestRewardDatas,
            config.ChestReward
        );
        crId = DictionaryConvert.intValue(parameters, "crId", 0);
        chestCount = DictionaryConvert.intValue(parameters, "cc", 0);
        // Appends, so it counts on the new list from initialize; loading twice into the same list
        // would put NPCs in the round twice.
        npcIdsByChest.AddRange(DictionaryConvert.intListValue(parameters, "npcIdsByChest"));
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
    }

    protected override void updateValue()
    {
        base.updateValue();
        // A dictionary promises no order, so the shop's order is fixed by id here. The list is a
        // snapshot and does not follow later changes to buyDatas.
        buyDataList = buyDatas.Values.OrderBy(item => item.id).ToList();
        // Reloading the table gives each row its own fixed reward again, so the pool reward is put
        // back from the saved rewardId. An id the pool does not have leaves the row's reward as it
        // is.
        foreach (NPCFriendshipBuyData item in buyDataList)
            if (
                item.config.isPoolItem
                && config.BuyPool.TryGetValue(item.rewardId, out SimpleRewardConfigByProtobuf? pool)
            )
                item.config.reward = pool.reward;
        // Needs the NPCs loaded, since a condition's text depends on whether the NPC it names is
        // unlocked.
        reloadAllNpcUnlockDesc();
    }

    public void reloadAllNpcUnlockDesc()
    {
        foreach (NPCFriendshipData npc in dataList)
            npc.reloadUnlockDesc(this);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheUserDataByDict<NPCFriendshipBuyConfig, NPCFriendshipBuyData>("buy", buyDatas);
        cacheUserDataByDict<NPCFriendshipChestRewardConfig, NPCFriendshipChestRewardData>(
            "cr",
            chestRewardDatas
        );
        // An empty round is removed and not just skipped, or ids from an earlier save would stay
        // in cacheData.
        if (npcIdsByChest.Count > 0)
            cacheData["npcIdsByChest"] = npcIdsByChest.Cast<object?>().ToList();
        else
            cacheData.Remove("npcIdsByChest");
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "crId", crId, 0);
        DictionaryConvert.setInt(cacheData, "cc", chestCount, 0);
        return base.toCacheData();
    }

    public bool unlock()
    {
        // Only the first call gets past here, so calling again cannot redraw the pool rewards.
        if (isUnlock)
            return false;
        isUnlock = true;
        setNextFreeItem();
        return true;
    }

    public bool hasAnyUnlockNpc() => dataList.Any(npc => npc.isUnlock);

    public bool canAnyChestClaim() => dataList.Any(npc => npc.canClaimChest);

    /// <summary>
    /// A rewardId of 0 means nothing was drawn yet. One unset item is enough for true, though
    /// setNextFreeItem then redraws the others as well.
    /// </summary>
    public bool isFreeItemNotSet() =>
        buyDataList.Any(item => item.config.isPoolItem && item.rewardId == 0);

    /// <summary>New pool rewards for the free and ad items, all different and none offered before.</summary>
    public void setNextFreeItem()
    {
        var candidates = buyDataList.Where(item => item.config.isPoolItem).ToList();
        var keys = config.BuyPool.Keys.ToList();
        // Current offers are struck out for all items before the first draw, so no item gets back
        // its own or another's. With keys 1 to 5 and offers 1 and 2, the draw is from 3, 4 and 5;
        // in the next call 1 and 2 are available again. The pool needs twice as many entries as
        // there are pool items.
        foreach (NPCFriendshipBuyData item in candidates)
            keys.Remove(item.rewardId);
        foreach (NPCFriendshipBuyData item in candidates)
        {
            // The drawn key leaves the list, which keeps the items different from one another.
            int key = ListConvert.getRandomOneByRemove(keys);
            item.rewardId = key;
            // Set on the row at once, so the offer holds without waiting for updateValue. A key
            // the pool lacks gives an empty reward.
            item.config.reward = config.BuyPool.TryGetValue(
                key,
                out SimpleRewardConfigByProtobuf? pool
            )
                ? pool.reward
                : new SimpleRewardListConfig();
        }
    }

    /// <summary>Hands the next chest to an NPC of the round; false while one is unclaimed or none is unlocked.</summary>
    public bool resetClaimChest()
    {
        // A chest still unclaimed blocks the next one, so this method does not give out a second
        // beside it.
        if (canAnyChestClaim())
            return false;
        // An NPC that left the table cannot hold a chest.
        npcIdsByChest.RemoveAll(id => getData(id) == null);
        // Checked after departed NPCs are dropped, so a round made up only of those refills too.
        // With 1, 2 and 3 unlocked, drawing 2 leaves 1 and 3 for the next calls; an NPC unlocked
        // meanwhile joins at the next refill.
        if (npcIdsByChest.Count == 0)
            npcIdsByChest.AddRange(dataList.Where(npc => npc.isUnlock).Select(npc => npc.id));
        if (npcIdsByChest.Count == 0)
            return false;
        int chosen = ListConvert.getRandomOneByRemove(npcIdsByChest);
        // Cannot be null, as the ids were either checked above or taken from dataList. The setter
        // raises its event before chestCount goes up.
        getData(chosen)!.canClaimChest = true;
        chestCount++;
        return true;
    }
}
