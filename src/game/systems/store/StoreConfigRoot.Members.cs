/*
 * Turns the parsed shop table into linked rows that the player's shop data can read.
 * StoreConfigRoot.reload does the work: it gives each row its map key as id, then lets items,
 * modules and tabs, in that order, compute their derived values and replace id lists with row
 * objects. Empty type strings fall back to a default on the way. The lower-case members are the
 * reading side, and those filled by reload hold only their initial values until it has run.
 * Running reload again rebuilds the derived lists instead of adding to them.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Store;

public static class StoreTabType
{
    public const string Normal = "normal";
}

/// <summary>
/// How a price is paid. StoreDataRoot indexes the IAP prices by product identifier, and an empty
/// value in the table is read as Normal.
/// </summary>
public static class StoreCostType
{
    public const string Normal = "normal";
    public const string Ads = "ads";
    public const string IAP = "iap";
    public const string Free = "free";
}

/// <summary>
/// Decides when a price's bought count returns to 0. Cooldown ends at a stored time, while Day,
/// Week, Month and DayByH8 are compared with the type that StoreItemData passes to
/// resetByLimitType. ThreeDayByH8 has its own check on period numbers. With None,
/// StoreItemCostData.purchase does not count at all.
/// </summary>
public static class StoreItemLimitType
{
    public const string None = "none";
    public const string Cooldown = "cooldown";
    public const string Day = "day";
    public const string Week = "week";
    public const string Month = "month";
    public const string DayByH8 = "dayByH8";
    public const string ThreeDayByH8 = "threeDayByH8";
    public const string LimitCount = "limitCount";
    public const string NeedActivate = "needActivate";
    public const string NeedActivateNoReset = "needActivateNoReset";
}

/// <summary>
/// Selects both the data class in StoreDataRoot.makeModule and the component in
/// StoreTabData.getUrl, so a new value needs a case in each.
/// </summary>
public static class StoreModuleType
{
    public const string Normal = "normal";
    public const string Dashu = "dashu";
    public const string Gem = "gem";
    public const string Theme = "theme";
}

public static class StoreColumnType
{
    public const string Large = "large";
}

/// <summary>The shop: tabs of modules of items, each item with its prices and pick-a-reward slots.</summary>
public sealed partial class StoreConfigRoot
    : ISimpleProtobufConfigRoot<StoreItemConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, StoreItemConfig> configs => Config;
    public IReadOnlyDictionary<int, StoreModuleConfig> modules => Module;
    public IReadOnlyDictionary<int, StoreTabConfig> tabs => Tab;

    public StoreItemConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public void reload()
    {
        foreach (var pair in Config)
        {
            // The map key is the authority for the id and overwrites whatever the row carried; the
            // prices and pick slots get theirs the same way.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Module)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
        foreach (var pair in Tab)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
    }
}

public sealed partial class StoreTabConfig : IConfigRow
{
    public int id => Id;
    public string type { get; private set; } = StoreTabType.Normal;
    public int unlockId => UnlockId;
    public List<StoreModuleConfig> moduleList { get; private set; } = new();
    public string localizedName => LocalizedUtils.StringForKey(Name);

    public void reload(StoreConfigRoot root)
    {
        type = string.IsNullOrEmpty(Type) ? StoreTabType.Normal : Type;
        moduleList = new List<StoreModuleConfig>();
        foreach (int moduleId in Module)
        {
            // An unknown id is logged and skipped, so the list can be shorter than the table's and
            // later entries move up: modules 3, 9, 5 without a row 9 give 3, 5.
            if (root.modules.TryGetValue(moduleId, out StoreModuleConfig? module))
                moduleList.Add(module);
            else
                LogUtils.Error(string.Format("不存在id为{0}的商品模块", moduleId));
        }
    }
}

public sealed partial class StoreModuleConfig : IConfigRow
{
    public int id => Id;
    public string type => string.IsNullOrEmpty(Type) ? StoreModuleType.Normal : Type;
    public bool hasTitle => HasTitle;
    public int showType => ShowType;
    public int openId => OpenId;
    public List<StoreItemConfig> normalItemList { get; private set; } = new();
    public string localizedName => LocalizedUtils.StringForKey(Name);

    public void reload(StoreConfigRoot root)
    {
        normalItemList = new List<StoreItemConfig>();
        foreach (int itemId in Item)
        {
            // Items keep the order of the module's row. An id without an item is logged and left
            // out, so the list holds no nulls.
            if (root.getConfig(itemId) is { } item)
                normalItemList.Add(item);
            else
                LogUtils.Error(string.Format("不存在id为{0}的商品", itemId));
        }
    }
}

public sealed partial class StoreItemConfig : IConfigRow
{
    /// <summary>The card component that shows an item, by its show type.</summary>
    public static readonly IReadOnlyDictionary<int, string> ShowUrlDict = new Dictionary<
        int,
        string
    >
    {
        [1] = "ui://j3wc3jolq4ec20",
        [2] = "ui://j3wc3jolg2rj1y4tch9",
        [3] = "ui://j3wc3jolvh621y4tchi",
        [4] = "ui://j3wc3jolirn41y4tchy",
        [6] = "ui://j3wc3jolfpc11y4tchy",
        [7] = "ui://j3wc3jolp7xp1y4tcjy",
    };

    public int id => Id;
    public string url => Url;
    public MapField<int, StoreItemCostConfig> cost => Cost;
    public bool needConfirmWindow => NeedConfirmWindow;
    public int unlockId => UnlockId;
    public int packType => PackType;
    public MapField<int, StoreItemSelectConfig> itemSelect => ItemSelect;
    public bool isChest => IsChest;
    public int bgType => BgType;
    public bool hasExtraBtn => HasExtraBtn;
    public bool isGem => IsGem;
    public string showUrl { get; private set; } = "";
    public string localizedName => LocalizedUtils.StringForKey(Name);
    public string localizedDesc => LocalizedUtils.StringForKey(Desc);

    public void reload()
    {
        // Show types below 2, including an unset 0, use card 1. A type without an entry, such as
        // 5, gives an empty string instead of throwing.
        showUrl = ShowUrlDict.GetValueOrDefault(ShowType < 2 ? 1 : ShowType, "");
        foreach (var pair in Cost)
        {
            pair.Value.Id = pair.Key;
            // The price receives its item because the chest fields depend on the item's IsChest.
            pair.Value.reload(this);
        }
        foreach (var pair in ItemSelect)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class StoreItemCostConfig : IConfigRow
{
    /// <summary>The product catalogue the money prices point into; the loaded catalogue outside tests.</summary>
    public static System.Func<ShopProductConfigRoot?> catalogue { get; set; } =
        () => ShopProductDataHandler.Instance.configRoot;

    public int id => Id;
    public string costType { get; private set; } = StoreCostType.Normal;
    public int resourceType { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();
    public ChestConfig? chestConfig { get; private set; }
    public int chestCount { get; private set; }
    public StoreItemCostLimitConfig limit => Limit;
    public double count => Count;
    public RepeatedField<double> counts => Counts;
    public int shopProductId => ShopProductId;
    public string scene => Scene;
    /// <summary>
    /// Looked up again at each read, so a catalogue loaded or replaced after reload is picked up.
    /// The result is null while no catalogue is loaded.
    /// </summary>
    public ShopProductConfig? shopProduct => catalogue()?.getConfig(ShopProductId);

    public void reload(StoreItemConfig item)
    {
        costType = string.IsNullOrEmpty(CostType) ? StoreCostType.Normal : CostType;
        // 0 means the row names no resource, while -1 means it names one that neither table knows.
        // Resource.Ids is tried first and wins if both tables contain the name.
        resourceType = 0;
        if (!string.IsNullOrEmpty(ResourceType))
        {
            resourceType =
                Resource.Ids.TryGetValue(ResourceType, out int rid) ? rid
                : Resource.GetByMailIds.TryGetValue(ResourceType, out int mid) ? mid
                : -1;
        }
        // A protobuf message field that is absent from the data is null. Filling it here lets
        // StoreItemCostData read limit.type and limit.count without a null check.
        Limit ??= new StoreItemCostLimitConfig();
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
        // Cleared first so that a second reload leaves no chest behind when the item has stopped
        // being one.
        chestConfig = null;
        chestCount = 0;
        // Just the first reward describes the chest, and the cast drops any fraction of its count.
        // chestConfig stays null if the chest table is not loaded, while chestCount is still set.
        if (item.IsChest && reward.rewardList.Count > 0)
        {
            SimpleRewardConfig first = reward.rewardList[0];
            chestConfig = ChestDataHandler.Instance.configRoot?.getConfig(first.rewardId);
            chestCount = (int)first.count;
        }
    }
}

public sealed partial class StoreItemCostLimitConfig
{
    public string type => string.IsNullOrEmpty(Type) ? StoreItemLimitType.None : Type;
    /// <summary>
    /// Any negative value means no limit and becomes -1, the value the buying code tests for. An
    /// unset 0 becomes a limit of 1, and 5 stays 5.
    /// </summary>
    public int count =>
        Count < 0 ? -1
        : Count <= 1 ? 1
        : Count;
    public int cooldown => Cooldown;
}

public sealed partial class StoreItemSelectConfig : IConfigRow
{
    public int id => Id;
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}
