/*
 * Keeps the player's side of the shop: counts, cooldowns, picks and double rewards, layered over
 * the table rows. The root owns the items, each item owns its prices and pick slots, and modules
 * and tabs only refer to what the root holds. Loading runs through reloadDataByConfig without a
 * save or reloadDataByData with one, and the updateValue overrides then build links, sorted lists
 * and the product index. Items must be loaded before modules, and modules before tabs are linked.
 * Time updates go down from the root to the prices, and the returned bool reports whether a count
 * was reset. toCacheData writes the state back under the keys that loading reads.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell;

namespace Zenthra.Systems.Store;

/// <summary>One price of a shop item: how often it was bought in the current period and when a cooldown ends.</summary>
public sealed class StoreItemCostData
    : ConfigRowData<StoreItemCostConfig>,
        Zenthra.Systems.RedDot.IRedDotSource
{
    /// <summary>Server time in whole seconds; the server clock outside tests.</summary>
    public static Func<int> serverNow { get; set; } =
        () => Zenthra.Net.Clock.NTPManager.currentTime;

    /// <summary>
    /// Grows through purchase and addCount and returns to 0 with each reset; it also selects the
    /// step in cost.
    /// </summary>
    public int currentBuyCount { get; private set; }
    /// <summary>
    /// Server time in seconds at which the cooldown ends; 0 means that none is running.
    /// </summary>
    public int targetTime { get; private set; }
    /// <summary>
    /// The period from which updateThreeDayByH8 measures; it is independent of targetTime.
    /// </summary>
    public int periodId { get; private set; }
    /// <summary>
    /// Set by StoreItemData.updateValue. Until then it is null and redDotKey cannot be read.
    /// </summary>
    public StoreItemData itemData { get; internal set; } = null!;
    public object? adsUtil { get; set; }
    public Action? updateByNtpTimeAction { get; set; }

    public event Action? updateCountEvent;
    public event Action? setDirtyAction;

    public string costType => config.costType;
    public string scene => config.scene;
    public int resourceType => config.resourceType;
    public int shopProductId => config.shopProductId;
    public ShopProductConfig? shopProduct => config.shopProduct;
    public SimpleRewardListConfig reward => config.reward;
    public bool isNew => true;
    public string? redDotType => null;
    public string getCooldownLabel => "";

    /// <summary>
    /// With a list of counts the price climbs with each counted purchase and stays at the last
    /// entry: for 10, 20, 50 the first costs 10, the second 20, and the third and later ones 50. An
    /// empty list means one fixed price.
    /// </summary>
    public double cost =>
        config.counts.Count == 0
            ? config.count
            : config.counts[Math.Min(currentBuyCount, config.counts.Count - 1)];

    public int limitBuyCount => config.limit.count;
    /// <summary>
    /// True once the limit is reached, whatever the limit type, so it also covers day or month
    /// prices that have no running timer. A limit of -1 never blocks.
    /// </summary>
    public bool inCooldown => limitBuyCount != -1 && currentBuyCount >= limitBuyCount;
    /// <summary>
    /// Meaningful only with a real limit; when limitBuyCount is -1 the result is negative, so test
    /// for that first.
    /// </summary>
    public int remainBuyCount => limitBuyCount - currentBuyCount;
    /// <summary>
    /// Goes negative once the end has passed, and also when targetTime is 0, so read it only while
    /// a cooldown is running.
    /// </summary>
    public int remainTime => targetTime - serverNow();

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        currentBuyCount = 0;
        targetTime = 0;
        periodId = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // The short keys are the save format. A renamed key would read as 0 and lose the player's
        // count, so they must match those in toCacheData.
        currentBuyCount = DictionaryConvert.intValue(parameters, "cbc", 0);
        targetTime = DictionaryConvert.intValue(parameters, "tt", 0);
        periodId = DictionaryConvert.intValue(parameters, "pid", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cbc", currentBuyCount, 0);
        DictionaryConvert.setInt(cacheData, "tt", targetTime, 0);
        DictionaryConvert.setInt(cacheData, "pid", periodId, 0);
        return base.toCacheData();
    }

    /// <summary>Counts one purchase against the limit; a cooldown limit starts its wait once the limit is reached.</summary>
    public void purchase()
    {
        string type = config.limit.type;
        // Returns before counting, so buying at a price without a limit type leaves the count, and
        // with it the step used by cost, where it was.
        if (type == StoreItemLimitType.None)
            return;
        // The limit is not tested here, so callers have to check inCooldown beforehand. Unlike
        // addCount, this raises no events.
        currentBuyCount += 1;
        startCooldownIfDue(type);
    }

    /// <summary>Uses of a free or ad chest price; false, changing nothing, when the limit is already reached.</summary>
    public bool addCount(int n)
    {
        int c = currentBuyCount;
        int limit = limitBuyCount;
        // Tests the count before n is added. With a limit of 5 and a count of 4, adding 3 is
        // accepted and gives 7; the next call returns false.
        if (limit != -1 && c >= limit)
            return false;
        currentBuyCount = c + n;
        // Runs before the events so that listeners already see the new targetTime.
        startCooldownIfDue(config.limit.type);
        triggerUpdateCountAction();
        return true;
    }

    /// <summary>
    /// Starts the wait when the count reaches the limit, not at the first purchase. With a limit of
    /// 3 and a cooldown of 600, the third purchase at time 1000 sets targetTime to 1600. Counting
    /// again at the limit would move the end further out.
    /// </summary>
    private void startCooldownIfDue(string type)
    {
        if (
            type == StoreItemLimitType.Cooldown
            && limitBuyCount != -1
            && currentBuyCount >= limitBuyCount
        )
            targetTime = serverNow() + config.limit.cooldown;
    }

    /// <summary>
    /// Returns true even if the count was already 0, so callers can pass it on as "changed".
    /// periodId is left alone, and updateThreeDayByH8 sets it separately.
    /// </summary>
    public bool refreshCount()
    {
        currentBuyCount = 0;
        targetTime = 0;
        triggerUpdateCountAction();
        return true;
    }

    public bool updateByNtpTime(int now)
    {
        // The end time itself counts as over: a targetTime of 1600 resets at now 1600. The first
        // test keeps prices without a cooldown, whose targetTime is 0, from being reset at every
        // update.
        if (targetTime > 0 && targetTime <= now)
        {
            currentBuyCount = 0;
            targetTime = 0;
            triggerUpdateCountAction();
            return true;
        }
        // Reached on updates that do not end a cooldown; the one that does raises the count events
        // instead.
        updateByNtpTimeAction?.Invoke();
        return false;
    }

    /// <summary>Resets the count when the price's limit follows the given schedule type.</summary>
    public bool resetByLimitType(string type)
    {
        if (config.limit.type != type)
            return false;
        return refreshCount();
    }

    public bool updateThreeDayByH8(int period)
    {
        if (config.limit.type != StoreItemLimitType.ThreeDayByH8)
            return false;
        // Needs a period at least three above the stored one and a reached limit. From periodId
        // 10, period 12 does nothing and period 13 resets. A partly used count is kept however
        // many periods pass, and a price with limit -1 is never reset here.
        if (!(periodId + 2 < period && inCooldown))
            return false;
        refreshCount();
        periodId = period;
        return true;
    }

    /// <summary>
    /// Moves the starting point for updateThreeDayByH8 without touching the count.
    /// </summary>
    public void upgradePeriodId(int period) => periodId = period;

    /// <summary>
    /// Both events fire after the fields have changed, the count listeners first and the dirty
    /// listeners second.
    /// </summary>
    public void triggerUpdateCountAction()
    {
        updateCountEvent?.Invoke();
        setDirtyAction?.Invoke();
    }

    public string redDotKey => itemData.redDotKey + "StoreCost" + IdText.of(id);
}

/// <summary>A pick-a-reward slot: the reward key the player chose, if any.</summary>
public sealed class StoreItemSelectData : ConfigRowData<StoreItemSelectConfig>
{
    public string? rewardKey { get; private set; }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        rewardKey = null;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        rewardKey = DictionaryConvert.stringValue(parameters, "k", null);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // An empty pick removes the key, so a choice cleared by reset does not come back from the
        // old saved value.
        if (string.IsNullOrEmpty(rewardKey))
            cacheData.Remove("k");
        else
            cacheData["k"] = rewardKey;
        return base.toCacheData();
    }

    /// <summary>
    /// Stores the key without checking it against the slot's rewards. A key that matches none shows
    /// up later as a null currentRewardConfig.
    /// </summary>
    public void selectItem(string? key) => rewardKey = key;

    public void reset() => rewardKey = null;

    public SimpleRewardConfig? getRewardConfig(string? key)
    {
        foreach (SimpleRewardConfig reward in config.reward.rewardList)
        {
            if (reward.rewardKey == key)
                return reward;
        }
        return null;
    }

    /// <summary>
    /// Null has two causes: nothing was picked, or the saved key no longer matches a reward in the
    /// table. Callers must handle both.
    /// </summary>
    public SimpleRewardConfig? currentRewardConfig =>
        string.IsNullOrEmpty(rewardKey) ? null : getRewardConfig(rewardKey);
}

/// <summary>One shop item of the player: its prices, picks, units bought and this month's double reward.</summary>
public sealed class StoreItemData : ConfigRowData<StoreItemConfig>
{
    public Dictionary<int, StoreItemCostData> cost { get; private set; } = null!;
    public Dictionary<int, StoreItemSelectData> itemSelect { get; private set; } = null!;
    public List<StoreItemSelectData> itemSelectList { get; private set; } = new();
    public UnlockSystemData? unlockData { get; private set; }
    /// <summary>
    /// Units bought over the whole life of the item; the day, week and month updates do not reset
    /// it.
    /// </summary>
    public int totalBuyCount { get; private set; }
    /// <summary>
    /// Double rewards already used, compared with the number offered in doubleRwdCnt.
    /// </summary>
    public int curDoubleRwdCnt { get; private set; }
    public int doubleRwdCnt { get; private set; }
    public bool isPurchasing { get; set; }

    public event Action? changeDoubleRewardCntEvent;

    public override void initialize()
    {
        base.initialize();
        cost = new Dictionary<int, StoreItemCostData>();
        itemSelect = new Dictionary<int, StoreItemSelectData>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        totalBuyCount = 0;
        curDoubleRwdCnt = 0;
        // Null parameters mean that there is no save to apply to the prices and slots.
        loadChildren(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        totalBuyCount = DictionaryConvert.intValue(parameters, "tpc", 0);
        // A save without "cdc" takes the total bought as the used count. A gem item with 3 units
        // bought then loads 3, which is not below the 1 offered, so it gets no double reward.
        curDoubleRwdCnt = DictionaryConvert.intValue(parameters, "cdc", totalBuyCount);
        loadChildren(parameters);
    }

    private void loadChildren(Dictionary<string, object?>? parameters)
    {
        // Comes from the table at each load and is not saved: one double reward for gem items,
        // none for others.
        doubleRwdCnt = config.isGem ? 1 : 0;
        // The price objects are replaced here, so updateValue has to run afterwards to set
        // itemData on the new ones.
        cost = new Dictionary<int, StoreItemCostData>();
        loadUserDataByProtobufByDict<StoreItemCostConfig, StoreItemCostData>(
            parameters,
            "cost",
            cost,
            config.cost
        );
        itemSelect = new Dictionary<int, StoreItemSelectData>();
        if (config.itemSelect.Count > 0)
            loadUserDataByProtobufByDict<StoreItemSelectConfig, StoreItemSelectData>(
                parameters,
                "itemSelect",
                itemSelect,
                config.itemSelect
            );
    }

    protected override void updateValue()
    {
        base.updateValue();
        foreach (StoreItemCostData price in cost.Values)
            price.itemData = this;
        // An unlockId of -1 means that the item has no lock. unlockData is also null while the
        // unlock data is not loaded, so null alone does not prove that the item is open.
        unlockData =
            config.unlockId != -1
                ? UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId)
                : null;
        // A dictionary promises no order, so the slots are sorted by id to keep their places
        // fixed.
        itemSelectList = new List<StoreItemSelectData>(itemSelect.Values);
        itemSelectList.Sort(static (a, b) => a.id.CompareTo(b.id));
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Written for gem items even when it is 0, because a missing key loads as the total
        // bought. After a monthly reset with 5 units bought, leaving it out would bring back 5 and
        // the double reward would be lost.
        if (config.isGem)
            cacheData["cdc"] = curDoubleRwdCnt;
        else
            cacheData.Remove("cdc");
        // The results are not needed; each call is made so that the child writes its current
        // values into its own cacheData.
        foreach (StoreItemCostData price in cost.Values)
            price.toCacheData();
        foreach (StoreItemSelectData slot in itemSelect.Values)
            slot.toCacheData();
        DictionaryConvert.setInt(cacheData, "tpc", totalBuyCount, 0);
        return base.toCacheData();
    }

    public StoreItemCostData? getCost(int costId) => cost.GetValueOrDefault(costId);

    /// <summary>Records a bought count of units and counts the price once.</summary>
    public void purchase(StoreItemCostData price, int count)
    {
        totalBuyCount += count;
        price.purchase();
    }

    public bool isDoubleReward => config.isGem && curDoubleRwdCnt < doubleRwdCnt;

    /// <summary>
    /// Does not check isDoubleReward, so callers must do so before granting the reward.
    /// </summary>
    public void claimDoubleReward()
    {
        curDoubleRwdCnt += 1;
        changeDoubleRewardCntEvent?.Invoke();
    }

    public bool updateByNtpTime(int now)
    {
        bool any = false;
        // The |= operator on bool evaluates its right side each time, so every price is updated. A
        // short-circuiting || would skip the rest after the first change.
        foreach (StoreItemCostData price in cost.Values)
            any |= price.updateByNtpTime(now);
        return any;
    }

    /// <summary>
    /// Prices with another limit type are untouched. The result is true if at least one price has
    /// this type, even if its count was 0.
    /// </summary>
    private bool resetPrices(string limitType)
    {
        bool any = false;
        foreach (StoreItemCostData price in cost.Values)
            any |= price.resetByLimitType(limitType);
        return any;
    }

    public bool updateDay() => resetPrices(StoreItemLimitType.Day);

    public bool updateWeek() => resetPrices(StoreItemLimitType.Week);

    /// <summary>Month prices back to 0, and a gem item's double reward is offered again; true when anything changed.</summary>
    public bool updateMonth()
    {
        bool any = resetPrices(StoreItemLimitType.Month);
        if (config.isGem)
        {
            // A used double reward must reach the save too, or it would come back used after a restart.
            any |= curDoubleRwdCnt != 0;
            curDoubleRwdCnt = 0;
            // Raised even when the used count was already 0, so listeners should treat it as a
            // refresh and not as proof of a change.
            changeDoubleRewardCntEvent?.Invoke();
        }
        return any;
    }

    /// <summary>
    /// Covers two schedules in one call: DayByH8 prices reset at each call, whereas period matters
    /// just for the ThreeDayByH8 ones.
    /// </summary>
    public bool updateDayByH8(int period)
    {
        bool any = resetPrices(StoreItemLimitType.DayByH8);
        foreach (StoreItemCostData price in cost.Values)
            any |= price.updateThreeDayByH8(period);
        return any;
    }

    public string redDotKey => "StoreItem" + IdText.of(id);
}

/// <summary>A block of a shop tab; normal, gem and theme modules hold the items of their table row.</summary>
public class StoreModuleData : ConfigRowData<StoreModuleConfig>
{
    /// <summary>
    /// Refers to the item objects held by the root, so a count changed there is visible here
    /// without copying.
    /// </summary>
    public List<StoreItemData> itemList { get; private set; } = new();
    public event Action? updateEvent;
    public event Action<StoreModuleData, StoreItemData>? addItemEvent;
    public event Action<StoreModuleData, StoreItemData>? removeItemEvent;

    /// <summary>The item lookup of the owning root.</summary>
    internal StoreDataRoot? root { get; set; }

    public string type => config.type;
    public string redDotKey => "StoreModule" + IdText.of(id);

    public override void initialize()
    {
        base.initialize();
        itemList = new List<StoreItemData>();
    }

    protected override bool keepsSavedId => true;

    public void addItem(StoreItemData item)
    {
        itemList.Add(item);
        addItemEvent?.Invoke(this, item);
    }

    public void removeItem(StoreItemData item)
    {
        // The event is raised only if the item was in the list, so removing an absent item is
        // silent.
        if (itemList.Remove(item))
            removeItemEvent?.Invoke(this, item);
    }

    public void clearItem()
    {
        // The copy lets the list be emptied before listeners are told. They see an empty itemList
        // and may change it without disturbing the loop.
        var former = itemList.ToArray();
        itemList.Clear();
        foreach (StoreItemData item in former)
            removeItemEvent?.Invoke(this, item);
    }

    public void invokeUpdateEvent() => updateEvent?.Invoke();

    /// <summary>
    /// Overrides and the call in StoreDataRoot use this same spelling, so a rename has to cover
    /// them together.
    /// </summary>
    public virtual bool udpateByNtpTime(int now) => false;
}

public class StoreNormalModuleData : StoreModuleData
{
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        // Appends without clearing, so it counts on the empty list that initialize leaves.
        fillItems();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // Clears first so that items already in the list do not appear twice after a save is
        // applied.
        clearItem();
        fillItems();
    }

    /// <summary>
    /// Takes the items in table order and skips those the root has no data for. The root's items
    /// must therefore be loaded by now, and root must be set, or the module stays empty.
    /// </summary>
    private void fillItems()
    {
        if (root == null)
            return;
        foreach (StoreItemConfig item in config.normalItemList)
        {
            if (root.getData(item.id) is { } data)
                addItem(data);
        }
    }

    /// <summary>
    /// Raises the event at every time update so that views can redraw; false says that nothing
    /// needs saving.
    /// </summary>
    public override bool udpateByNtpTime(int now)
    {
        invokeUpdateEvent();
        return false;
    }
}

public sealed class StoreGemModuleData : StoreNormalModuleData { }

/// <summary>
/// Has no items from the table, unlike the normal module, and raises updateEvent on time updates
/// only while isUnlock is true.
/// </summary>
public sealed class StoreDashuModuleData : StoreModuleData
{
    public bool isUnlock { get; private set; }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        return base.toCacheData();
    }

    public override bool udpateByNtpTime(int now)
    {
        if (isUnlock)
            invokeUpdateEvent();
        return false;
    }
}

/// <summary>One tab of the shop panel with its modules in display order.</summary>
public sealed class StoreTabData : ConfigRowData<StoreTabConfig>
{
    public List<StoreModuleData> moduleList { get; private set; } = new();
    internal StoreDataRoot? root { get; set; }

    public string redDotKey => "StoreTab" + IdText.of(id);

    public override void initialize()
    {
        base.initialize();
        moduleList = new List<StoreModuleData>();
    }

    protected override bool keepsSavedId => true;

    /// <summary>
    /// Looks the modules up in the root, which must have loaded them before this runs. The order is
    /// that of the tab's row, not the id order used for the root's moduleList.
    /// </summary>
    protected override void updateValue()
    {
        base.updateValue();
        moduleList = new List<StoreModuleData>();
        if (root == null)
            return;
        foreach (StoreModuleConfig module in config.moduleList)
        {
            if (root.modules.TryGetValue(module.id, out StoreModuleData? data))
                moduleList.Add(data);
        }
    }

    /// <summary>The component that shows the module at that place of the tab.</summary>
    public string getUrl(int index)
    {
        const string normal = Zenthra.UI.StoreUI.StoreNormalModuleNode.URL;
        if (index < 0 || index >= moduleList.Count)
            return normal;
        StoreModuleConfig module = moduleList[index].config;
        // Theme modules have components for show types 0 and 1. Any other show type, and the types
        // not listed such as Dashu, fall back to the normal component.
        return module.type switch
        {
            StoreModuleType.Gem => Zenthra.UI.StoreUI.StoreGemModuleNode.URL,
            StoreModuleType.Theme when module.showType == 0 => Zenthra
                .UI
                .StoreUI
                .StoreThemeModuleNode
                .URL,
            StoreModuleType.Theme when module.showType == 1 => Zenthra
                .UI
                .StoreUI
                .StoreThemeModuleNode2
                .URL,
            _ => normal,
        };
    }
}

/// <summary>The "store" module: every item, module and tab of the shop with the player's counts.</summary>
public sealed class StoreDataRoot
    : SimpleProtobufDataRoot<StoreItemConfig, StoreItemData, StoreConfigRoot>,
        IUpdateTimeObject
{
    public Dictionary<int, StoreModuleData> modules { get; private set; } = new();
    public List<StoreModuleData> moduleList { get; private set; } = new();
    public Dictionary<int, StoreTabData> tabs { get; private set; } = new();
    public List<StoreTabData> tabList { get; private set; } = new();

    /// <summary>Product identifier to the item that sells it for money.</summary>
    public Dictionary<string, StoreItemData> iapDatas { get; private set; } = new();

    private const string PaidKey = "paid";

    /// <summary>Whether the player has ever made a purchase for money, whatever sold it; saved with the shop.</summary>
    public bool hasPaid { get; set; }

    public override void initialize()
    {
        base.initialize();
        // reloadDataByConfig does not touch hasPaid, so the starting value for a player without a
        // save comes from here.
        hasPaid = false;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadModulesAndTabs(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        // The base call comes first because the modules fetch their items from this root while
        // they load.
        base.reloadDataByData(parameters);
        loadModulesAndTabs(parameters);
        hasPaid = DictionaryConvert.boolValue(parameters, PaidKey, false);
    }

    private StoreModuleData makeModule(StoreModuleConfig module)
    {
        StoreModuleData data = module.type switch
        {
            StoreModuleType.Normal or StoreModuleType.Theme => new StoreNormalModuleData(),
            StoreModuleType.Gem => new StoreGemModuleData(),
            StoreModuleType.Dashu => new StoreDashuModuleData(),
            _ => logUnknown(module.type),
        };
        // Must be set before the module is loaded, since fillItems leaves the list empty when root
        // is null.
        data.root = this;
        return data;
    }

    private static StoreModuleData logUnknown(string type)
    {
        LogUtils.Error("发现未知的storeModuleType:" + type);
        // The plain module keeps the id present, so tabs that list it still load, but it has no
        // items.
        return new StoreModuleData();
    }

    private void loadModulesAndTabs(Dictionary<string, object?>? parameters)
    {
        modules = new Dictionary<int, StoreModuleData>();
        loadUserDataByDict<StoreModuleConfig, StoreModuleData>(
            parameters,
            "module",
            modules,
            config.modules,
            makeModule
        );
        // Tabs follow the modules because StoreTabData.updateValue resolves its list through
        // root.modules, which was replaced just above.
        tabs = new Dictionary<int, StoreTabData>();
        loadUserDataByDict<StoreTabConfig, StoreTabData>(
            parameters,
            "tab",
            tabs,
            config.tabs,
            tab => new StoreTabData { root = this }
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        moduleList = new List<StoreModuleData>(modules.Values);
        moduleList.Sort(static (a, b) => a.id.CompareTo(b.id));
        tabList = new List<StoreTabData>(tabs.Values);
        tabList.Sort(static (a, b) => a.id.CompareTo(b.id));
        // Rebuilt from scratch so that products no longer sold by an item drop out.
        iapDatas = new Dictionary<string, StoreItemData>();
        foreach (StoreItemData item in dataList)
        {
            foreach (StoreItemCostData price in item.cost.Values)
            {
                if (price.costType != StoreCostType.IAP)
                    continue;
                // A money price whose product is missing from the catalogue cannot be sold.
                if (price.shopProduct is not { } product)
                {
                    LogUtils.Error(
                        $"store item {item.id} price {price.id}: no product {price.shopProductId} in the catalogue"
                    );
                    continue;
                }
                // The indexer overwrites, so if two items sell the same product, the later one in
                // dataList is kept and no exception is thrown.
                iapDatas[product.productIdentifier] = item;
            }
        }
        // Registers for time updates only when a global object exists, so the data can also be
        // loaded without one.
        if (Global.Current is { } global)
            global.addUpdateTime(this, StoreDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        foreach (StoreModuleData module in modules.Values)
            module.toCacheData();
        foreach (StoreTabData tab in tabs.Values)
            tab.toCacheData();
        DictionaryConvert.setBool(cacheData, PaidKey, hasPaid, false);
        return base.toCacheData();
    }

    public bool updateByNtpTime(int now)
    {
        bool any = false;
        foreach (StoreItemData item in dataList)
            any |= item.updateByNtpTime(now);
        // Modules come after the items so that their update events show counts that have already
        // been reset. Their results are ignored, and the return value speaks for the items alone.
        foreach (StoreModuleData module in moduleList)
            module.udpateByNtpTime(now);
        return any;
    }
}

/// <summary>The shop table, store.bytes, and the player's shop state, also carried in the cloud pack.</summary>
public sealed class StoreDataHandler
    : SimpleProtoBufDataHandler<StoreConfigRoot, StoreDataRoot, StoreDataHandler>
{
    public override string module => EduModule.Store;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
