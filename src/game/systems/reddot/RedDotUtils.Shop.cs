/*
 * Lights the red dots for store prices, beginner packs, funds and privilege cards. Each start
 * method walks its data from the root down and creates a matching chain of nodes: Root nodes for
 * the groups, and Data nodes at the ends that carry a check, a source or both. Pack and fund
 * events mark just the day or stage keys of the pack or fund concerned, while each resource change
 * marks the whole store. The lists _packs and _funds and the field _privilegeCards record what was
 * registered, so the stop methods can undo exactly that.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Rewards;
using Zenthra.Systems.Fund;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.Store;

namespace Zenthra.Systems.RedDot;

// The store's prices, the beginner packs' days, the funds' stages and the privilege cards.
public sealed partial class RedDotUtils
{
    public const string BeginnerPackDayKey = "Day";
    public const string FundStageKey = "Stage";

    private readonly List<BeginnerPackData> _packs = new();
    private readonly List<FundData> _funds = new();
    private PrivilegeCardDataRoot? _privilegeCards;

    public RedDotObject? privilegeCardObj { get; private set; }

    /// <summary>
    /// The result becomes part of node keys, which have to match as strings between registering and
    /// marking, so the device's language settings must not affect it.
    /// </summary>
    private static string text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void startStore()
    {
        RedDotObject store = getObj(RedDotKey.Store);
        if (unlocks?.storeUnlockData is { } gate)
            store.registerUnlock(gate);
        if (StoreDataHandler.Instance.dataRoot is { } root)
        {
            foreach (StoreTabData tab in root.tabList)
            {
                child(tab.redDotKey, RedDotType.Root, RedDotKey.Store);
                foreach (StoreModuleData module in tab.moduleList)
                {
                    child(module.redDotKey, RedDotType.Root, tab.redDotKey);
                    foreach (StoreItemData item in module.itemList)
                        startStoreItem(item, module.redDotKey);
                }
            }
        }
        // Stands outside the data test, so the handler is added even without store data, just as
        // stopStore removes it without a test.
        data.changeResourceEvent += storeResourceChanged;
    }

    private void startStoreItem(StoreItemData item, string moduleKey)
    {
        child(item.redDotKey, RedDotType.Root, moduleKey);
        // One delegate serves all prices of the item. Which price to judge comes in as the source,
        // so each node needs both registrations in the loop below.
        System.Func<IRedDotSource?, bool> check = source => storePriceIsNew(item, source);
        foreach (StoreItemCostData price in item.cost.Values)
        {
            RedDotObject o = child(price.redDotKey, RedDotType.Data, item.redDotKey);
            o.registerSource(price);
            o.registerFunc(check);
        }
    }

    // Free and ad prices while they can still be taken; a price in chest keys once the keys cover it.
    private bool storePriceIsNew(StoreItemData item, IRedDotSource? source)
    {
        // Only an unlock record that says locked stops the item; an item with no record at all
        // counts as open. A source that is not a price answers false.
        if (item.unlockData is { isUnlock: false } || source is not StoreItemCostData price)
            return false;
        // Free and ad prices depend on the cooldown alone. A normal price lights only if it is
        // paid in a key resource and affordable: at a cost of 10 keys, 9 keep it dark and 10 light
        // it. Prices in other resources stay dark however much the player holds.
        return price.costType switch
        {
            StoreCostType.Free or StoreCostType.Ads => !price.inCooldown,
            StoreCostType.Normal => Resource.KeyResourceIds.Contains(price.resourceType)
                && price.cost <= data.resourceShowCount(price.resourceType),
            _ => false,
        };
    }

    private void stopStore() => data.changeResourceEvent -= storeResourceChanged;

    /// <summary>
    /// The id is ignored, so each resource change marks the store, whichever price it belongs to.
    /// </summary>
    private void storeResourceChanged(int id) => setDirty(RedDotKey.Store);

    private static string packKey(BeginnerPackData pack) => RedDotKey.BeginnerPack + text(pack.id);

    /// <summary>
    /// Pack 2 on day 3 gives a key ending in "2Day3". Registering and marking both go through this
    /// method, which keeps their keys equal.
    /// </summary>
    private static string packDayKey(BeginnerPackData pack, int day) =>
        packKey(pack) + BeginnerPackDayKey + text(day);

    private void startBeginnerPack()
    {
        child(RedDotKey.BeginnerPack, RedDotType.Root, RedDotKey.Battle);
        if (data.beginnerPackRoot is not { } root)
            return;
        foreach (BeginnerPackData pack in root.packDataDic.Values)
        {
            child(packKey(pack), RedDotType.Root, RedDotKey.BeginnerPack);
            foreach (int day in pack.config.Reward.Keys)
            {
                int d = day;
                BeginnerPackData p = pack;
                // Needs a bought pack, enough login days and a reward not yet claimed. With a
                // loginCount of 3, days 1 to 3 can light and day 4 stays dark.
                child(packDayKey(pack, day), RedDotType.Data, packKey(pack))
                    .registerFunc(_ =>
                        p.status == BeginnerPackStatus.Purchased
                        && p.loginCount >= d
                        && p.rewardStatusDic.GetValueOrDefault(d) != BeginnerPackRewardStatus.Claim
                    );
            }
            pack.onRewardClaimedAction += onBeginnerPackStageStatusChange;
            pack.onPurchasedSuccAction += onBeginnerPackStageStatusChange;
            // A new login day makes the next day's bundle claimable while the game stays open.
            pack.newDayAction += onBeginnerPackStageStatusChange;
            // Remembered together with its subscriptions, so stopBeginnerPack detaches from the
            // packs seen here and not from whatever the root holds later.
            _packs.Add(pack);
        }
    }

    private void stopBeginnerPack()
    {
        foreach (BeginnerPackData pack in _packs)
        {
            pack.onRewardClaimedAction -= onBeginnerPackStageStatusChange;
            pack.onPurchasedSuccAction -= onBeginnerPackStageStatusChange;
            pack.newDayAction -= onBeginnerPackStageStatusChange;
        }
        _packs.Clear();
    }

    private void onBeginnerPackStageStatusChange(BeginnerPackData pack)
    {
        // The event names only the pack, and a purchase can change several days at once, so the
        // keys of all its days are marked.
        foreach (int day in pack.config.Reward.Keys)
            setDirty(packDayKey(pack, day));
    }

    /// <summary>
    /// Built on the fund's own key, so the same stage number in two funds gives two different keys
    /// as long as the funds' keys differ.
    /// </summary>
    private static string fundStageKey(FundData fund, int stage) =>
        fund.redDotKey + FundStageKey + text(stage);

    private void startFund()
    {
        child(RedDotKey.Fund, RedDotType.Root, RedDotKey.Battle);
        if (data.fundDataRoot is not { } root)
            return;
        foreach (FundData fund in root.dataList)
        {
            child(fund.redDotKey, RedDotType.Root, RedDotKey.Fund);
            foreach (int stage in fund.config.stageConfigs.Keys)
            {
                int s = stage;
                FundData f = fund;
                child(fundStageKey(fund, stage), RedDotType.Data, fund.redDotKey)
                    .registerFunc(_ => f.isNew(s));
            }
            // These two events pass a stage and can mark its key directly. The progress event
            // passes a progress value, which markFundProgress must first turn into a stage with
            // findStageId.
            fund.onPurchaseEvent += markFundStage;
            fund.onStatusChangeEvent += markFundStage;
            fund.onUpdateProgressEvent += markFundProgress;
            _funds.Add(fund);
        }
    }

    private void stopFund()
    {
        foreach (FundData fund in _funds)
        {
            fund.onPurchaseEvent -= markFundStage;
            fund.onStatusChangeEvent -= markFundStage;
            fund.onUpdateProgressEvent -= markFundProgress;
        }
        // Emptied so that a later startFund begins with a fresh list and old funds are not held on
        // to.
        _funds.Clear();
    }

    private void markFundStage(FundData fund, int stage) => setDirty(fundStageKey(fund, stage));

    // A progress outside every stage marks a key of its own that nothing shows.
    private void markFundProgress(FundData fund, int progress) =>
        setDirty(fundStageKey(fund, fund.config.findStageId(progress)));

    private static string privilegeCardKey(PrivilegeCardData card) =>
        RedDotKey.PrivilegeCardCellNode + text(card.id);

    private void startPrivilegeCards()
    {
        // Assigned before the data test, so other code can reach this node even when there are no
        // cards. The unlock is attached below only if the root has one.
        privilegeCardObj = child(RedDotKey.PrivilegeCards, RedDotType.Root, RedDotKey.Battle);
        if (PrivilegeCardDataHandler.Instance.dataRoot is not { } root)
            return;
        _privilegeCards = root;
        if (root.unlockData != null)
            privilegeCardObj.registerUnlock(root.unlockData);
        // Each card is the source of its own node, so there is neither a check function nor an
        // event handler here; stopPrivilegeCards has only sources to take off.
        foreach (PrivilegeCardData card in root.dataList)
            child(privilegeCardKey(card), RedDotType.Data, RedDotKey.PrivilegeCards)
                .registerSource(card);
    }

    private void stopPrivilegeCards()
    {
        if (_privilegeCards == null)
            return;
        foreach (PrivilegeCardData card in _privilegeCards.dataList)
        {
            // Finds the node by the same key as at registration, without creating one, and passes
            // over a card that has none.
            if (_objs.TryGetValue(privilegeCardKey(card), out RedDotObject? o))
                o.unregisterSource();
        }
        _privilegeCards = null;
        privilegeCardObj = null;
    }
}
