using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.NpcFriendship;

/// <summary>The kinds of NPC lines.</summary>
public static class NPCFriendshipDialogue
{
    public const string Gift = "gift";
    public const string BousGift = "bousGift";
    public const string Normal = "normal";
}

/// <summary>
/// The friendship table: the NPCs with their levels, rewards, unlock conditions and lines, the gift items,
/// the friendship shop and its rotating pool, the daily chests by chapter range and the stories.
/// </summary>
public sealed partial class NPCFriendshipConfigRoot
    : ISimpleProtobufConfigRoot<NPCFriendshipConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, NPCFriendshipConfig> configs => Config;

    public NPCFriendshipConfig? getConfig(int id) =>
        Config.TryGetValue(id, out NPCFriendshipConfig? row) ? row : null;

    public int buyOpenId => BuyOpenId;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
        foreach (var pair in Buy)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in BuyPool)
            pair.Value.reload();
        foreach (var pair in ChestReward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

/// <summary>A gift item as one NPC takes it: the shared exp and that NPC's bonus.</summary>
public sealed class NPCFriendshipItemConfig
{
    public int resourceId;
    public int baseCount;
    public int extraCount;
    public ObjectConfig? objectConfig;

    /// <summary>The exp one item gives this NPC.</summary>
    public int finalCount => baseCount + extraCount;
}

public sealed partial class NPCFriendshipConfig : IConfigRow
{
    public int id => Id;

    public int initLevel => InitLevel;

    public bool toBeOpen => ToBeOpen;

    public int maxLevel => RequiredExp.Count;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => LocalizedUtils.StringForKey(Desc);

    public string url => "ui://NPCFriendshipBgUI/" + Name + "_avatar";

    public string npcUrl => "ui://NPCFriendshipBgUI/" + Name;

    public string npcBgUrl => "ui://NPCFriendshipBgUI/" + Name + "_bg";

    /// <summary>The items this NPC takes as gifts, by resource id.</summary>
    public Dictionary<int, NPCFriendshipItemConfig> exchangeItems { get; private set; } = new();

    public List<NPCFriendshipItemConfig> exchangeItemList { get; private set; } = new();

    /// <summary>The favourite gifts, by ascending resource id.</summary>
    public List<NPCFriendshipItemConfig> favItemList { get; private set; } = new();

    /// <summary>The exp that rises from level - 1 to the level; 0 when the table has none.</summary>
    public int requiredExpAt(int level) => RequiredExp.GetValueOrDefault(level);

    public void reload(NPCFriendshipConfigRoot root)
    {
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(true);
        }
        exchangeItems = new Dictionary<int, NPCFriendshipItemConfig>();
        foreach (NPCFriendshipExchangeConfig entry in root.Exchange.Values)
            item(entry.ResourceId).baseCount += entry.Exp;
        favItemList = new List<NPCFriendshipItemConfig>();
        foreach (var pair in ExchangeBousExp)
        {
            NPCFriendshipItemConfig fav = item(pair.Key);
            fav.extraCount += pair.Value;
            favItemList.Add(fav);
        }
        favItemList.Sort((a, b) => a.resourceId.CompareTo(b.resourceId));
        foreach (NPCFriendshipItemConfig gift in exchangeItems.Values)
            gift.objectConfig = ObjectDataHandler.Instance.GetObjectConfig(
                "resource",
                gift.resourceId
            );
        exchangeItemList = exchangeItems.Values.OrderBy(gift => gift.resourceId).ToList();
        for (int i = 0; i < Unlock.Count; i++)
        {
            Unlock[i].Id = i;
            Unlock[i].reload(root);
        }
        foreach (var pair in Dialogue)
            pair.Value.Id = pair.Key;
    }

    private NPCFriendshipItemConfig item(int resourceId)
    {
        if (!exchangeItems.TryGetValue(resourceId, out NPCFriendshipItemConfig? gift))
            exchangeItems[resourceId] = gift = new NPCFriendshipItemConfig
            {
                resourceId = resourceId,
            };
        return gift;
    }
}

public sealed partial class NPCFriendshipUnlockConfig
{
    public const string PassChapter = "passChapter";
    public const string NpcFriendship = "npcFriendship";

    public int id => Id;

    public string type => Type;

    public string localizedDesc { get; set; } = "";

    public void reload(NPCFriendshipConfigRoot root)
    {
        if (Type != PassChapter)
            return;
        localizedDesc =
            LevelId < 1
                ? LocalizedUtils.Format("通过主线第{0}章", ChapterId)
                : LocalizedUtils.Format("通过主线第{0}章第{1}关", ChapterId, LevelId);
    }
}

public sealed partial class NPCFriendshipBuyConfig : IConfigRow
{
    public const string CostFree = "free";
    public const string CostAds = "ads";
    public const string ResourceGem = "gem";
    public const string ResourceGold = "gold";

    public int id => Id;

    public string costType => CostType;

    public string resourceType => ResourceType;

    public double count => Count;

    /// <summary>Purchases allowed per day.</summary>
    public int buyCount => BuyCount;

    /// <summary>True for the free and ad items, whose reward comes from the rotating pool.</summary>
    public bool isPoolItem => CostType is CostFree or CostAds;

    /// <summary>What one purchase grants; the pool reward of the day for free and ad items.</summary>
    public SimpleRewardListConfig reward { get; set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class NPCFriendshipChestRewardConfig : IConfigRow
{
    public int id => Id;

    public int startChapter => StartChapter;

    /// <summary>The highest chapter covered; no upper bound when the table gives a negative one.</summary>
    public int stopChapter => StopChapter;

    public void reload()
    {
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(true);
        }
        Sequence ??= new SimpleSequenceConfig();
        Sequence.reload();
        if (StopChapter < 0)
            StopChapter = int.MaxValue;
    }
}
