/*
 * Drives the store's rules end to end on a small hand-written price table: limits, rising prices,
 * cooldowns, money purchases, double rewards, chests and resets. The constructor points the
 * store's clock at a field, builds a `GameWorld` from generated config files, logs in, and loads
 * an `EducationData` on top. Tests then buy through `buyStoreItem` followed by `payStoreItem`, or
 * call the purchase and reset handlers directly, and check balances and counters. `Restart` ends
 * the session and loads a new one, which shows what was saved. Clock delegates are static, so
 * `Dispose` has to put them back.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Systems.Store;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the tests
/// swap static clocks and change singletons such as `PurchaseService.Instance`, which parallel
/// tests would see.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Stays at 1000 throughout, so expected end times can be worked out by hand: a 600-second
    /// cooldown ends at 1600. Later moments are passed to `updateByNtpTime` as arguments.
    /// </summary>
    private int now = 1000;
    private readonly GameWorld world;
    /// <summary>
    /// Filled by `Start` and replaced by a new instance in `Restart`, so it can't be readonly.
    /// </summary>
    private EducationData data = null!;

    /// <summary>
    /// Builds one way to pay for an item. An empty `limit` with count -1 means no limit, and the
    /// loader turns the empty type into "none". Price fields such as `ResourceType`, `Counts` or
    /// `ShopProductId` are left for the caller to set.
    /// </summary>
    private static StoreItemCostConfig Price(
        string costType,
        string limit,
        int count,
        int cooldown = 0,
        string reward = "gold",
        double amount = 10
    ) =>
        new()
        {
            CostType = costType,
            Limit = new StoreItemCostLimitConfig
            {
                Type = limit,
                Count = count,
                Cooldown = cooldown,
            },
            Reward = { [reward] = amount },
        };

    // 1: gold for gems at rising prices; 2: a money gem pack; 3: a free chest on a cooldown; 4: a chest offered
    // for money; 5: a weekly pack whose product is missing from the catalogue; 6: a three-day offer; 7: the relic
    // chest, for gems or once for an ad.
    private static StoreConfigRoot Table()
    {
        var root = new StoreConfigRoot();
        StoreItemCostConfig gold = Price("normal", "day", 5);
        gold.ResourceType = "gem";
        // The number already bought picks the unit price: 10 for the first, 20 for the second, 50
        // from the third on.
        gold.Counts.Add([10, 20, 50]);
        root.Config[1] = new StoreItemConfig { Cost = { [1] = gold } };
        StoreItemCostConfig gems = Price("iap", "", -1, reward: "gem", amount: 100);
        gems.ShopProductId = 821;
        root.Config[2] = new StoreItemConfig { IsGem = true, Cost = { [1] = gems } };
        root.Config[3] = new StoreItemConfig
        {
            IsChest = true,
            Cost = { [1] = Price("free", "cooldown", 2, 600, "chest2", 1) },
        };
        StoreItemCostConfig paidChest = Price("iap", "", -1, reward: "chest2", amount: 1);
        paidChest.ShopProductId = 801;
        root.Config[4] = new StoreItemConfig { IsChest = true, Cost = { [1] = paidChest } };
        StoreItemCostConfig lost = Price("iap", "week", 1);
        // No product 999 is written to `shopProduct.json`, so this price can't be matched to
        // anything on sale for money.
        lost.ShopProductId = 999;
        root.Config[5] = new StoreItemConfig
        {
            Cost =
            {
                [1] = lost,
                [2] = Price("normal", "week", 1),
                [3] = Price("normal", "cooldown", 1, 60),
            },
        };
        root.Config[6] = new StoreItemConfig
        {
            Cost = { [1] = Price("normal", "threeDayByH8", 1) },
        };
        StoreItemCostConfig relicForGems = Price("normal", "", -1, reward: "chest2", amount: 1);
        relicForGems.ResourceType = "gem";
        // A flat price of 10 gems per opening, in contrast to the rising `Counts` list of item 1.
        relicForGems.Count = 10;
        root.Config[StoreItemId.RelicChestId] = new StoreItemConfig
        {
            IsChest = true,
            Cost =
            {
                [1] = relicForGems,
                [2] = Price("ads", "day", 1, reward: "chest2", amount: 1),
            },
        };
        // Item 42 and module 99 are not configured. They are listed so that the load test can see
        // dangling ids dropped while the order of the others is kept.
        root.Module[7] = new StoreModuleConfig { Item = { 1, 42, 2 }, OpenId = 1 };
        root.Tab[3] = new StoreTabConfig { Module = { 7, 99 } };
        return root;
    }

    private static Dictionary<string, object?> Product(int id, string identifier) =>
        new()
        {
            ["productId"] = id,
            ["type"] = "gemPack",
            ["productIdentifier"] = identifier,
        };

    public StoreTests()
    {
        // Set before any store data is loaded, so cooldowns are measured on the test's clock. The
        // lambda reads the field at each call instead of copying its value.
        StoreItemCostData.serverNow = () => now;
        world = new GameWorld(
            files =>
            {
                files.bytes("store.bytes", Table());
                // Tests fetch these three schedules from `openDataRoot.datas` to alter them, so
                // the ids must exist here. There is no weekly one: the weekly reset is tested by
                // calling `updateWeek` directly.
                files.bytes(
                    "open.bytes",
                    new OpenConfigRoot
                    {
                        Config =
                        {
                            [OpenId.Day] = new OpenConfig(),
                            [OpenId.Month] = new OpenConfig(),
                            [OpenId.DayByH8] = new OpenConfig(),
                        },
                    }
                );
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold };
                resources.Config[Resource.Gem] = new ResourceConfig { Id = Resource.Gem };
                files.bytes("resource.bytes", resources);
                files.bytes("relic.bytes", new RelicConfigRoot());
                // `Paid` gives the numbers for the book fortune test: a purchase covers 3 battles,
                // and the fortune is 1 from an amount of 1 and 2 from an amount of 5.
                files.bytes(
                    "book.bytes",
                    new Zenthra.Systems.Books.BookConfigRoot
                    {
                        Keep = new(),
                        EnterChapter = new(),
                        LoginByInterval = new(),
                        Paid = new()
                        {
                            Count = 3,
                            Forture =
                            {
                                new Zenthra.Systems.Books.BookPaidFortureConfig
                                {
                                    Forture = 1,
                                    Amount = 1,
                                },
                                new Zenthra.Systems.Books.BookPaidFortureConfig
                                {
                                    Forture = 2,
                                    Amount = 5,
                                },
                            },
                        },
                    }
                );
                files.bytes(
                    "chest.bytes",
                    new ChestConfigRoot
                    {
                        Category = { [1] = new ChestCategoryConfig { Id = 1 } },
                        Config =
                        {
                            [2] = new ChestConfig { Category = 1, Count = 1 },
                        },
                    }
                );
                // The catalogue is keyed by product id as text. Only 801 (item 4) and 821 (item 2)
                // are present, which leaves the first price of item 5 without a product.
                files.json(
                    "shopProduct.json",
                    new Dictionary<string, object?>
                    {
                        ["config"] = new Dictionary<string, object?>
                        {
                            ["801"] = Product(801, "store.day"),
                            ["821"] = Product(821, "gem.pack1"),
                        },
                    }
                );
            },
            "resource",
            "relic",
            "book",
            "chest",
            "shopProduct",
            "store"
        );
        // The login comes before `Start`, in the same order as in `Restart`, so both sessions
        // begin alike.
        world.login();
        Start();
    }

    private void Start()
    {
        data = new EducationData(new TestServices());
        data.preload();
    }

    /// <summary>
    /// Runs the late cache update on the old instance before stopping it, then brings up the world
    /// and a new `EducationData`. Item, price and book objects fetched earlier belong to the old
    /// session, so a test must fetch them again before checking what was restored.
    /// </summary>
    private void Restart()
    {
        data.lateUpdateCacheData();
        data.stop();
        world.restart();
        world.login();
        Start();
    }

    /// <summary>
    /// Reads through `data` on each access, so it follows the new session after `Restart`.
    /// </summary>
    private StoreDataRoot root => data.storeDataRoot!;

    /// <summary>
    /// Looks the price up afresh by item id and cost key, which makes it usable on both sides of a
    /// `Restart`. An id absent from the table throws, which fails the test.
    /// </summary>
    private StoreItemCostData PriceOf(int item, int cost) => root.getData(item)!.cost[cost];

    private double Held(int resource) => data.resourceCount(resource);

    [Fact]
    public void TheTableLoadsIntoListsAndDefaults()
    {
        StoreConfigRoot config = root.config;
        Assert.Equal([1, 2], config.modules[7].normalItemList.ConvertAll(i => i.id)); // 42 is missing
        Assert.Equal([7], config.tabs[3].moduleList.ConvertAll(m => m.id)); // 99 is missing
        Assert.Equal(("normal", "normal"), (config.tabs[3].type, config.modules[7].type));
        Assert.Equal("ui://j3wc3jolq4ec20", config.getConfig(1)!.showUrl);
        Assert.Equal(Resource.Gem, config.getConfig(1)!.cost[1].resourceType);
        // Defaults filled in by the loader: one chest per purchase where no count was given, and
        // "none" for the empty limit type.
        Assert.Equal(
            (1, "none", -1),
            (
                config.getConfig(3)!.cost[1].chestCount,
                config.getConfig(2)!.cost[1].limit.type,
                config.getConfig(2)!.cost[1].limit.count
            )
        );
        Assert.Equal([1, 2], root.modules[7].itemList.ConvertAll(i => i.id));
        Assert.Equal([7], root.tabs[3].moduleList.ConvertAll(m => m.id));
    }

    [Fact]
    public void AMoneyPriceWithoutItsProductIsLeftOutOfTheMoneyItems()
    {
        // Items 2 and 4 supply the two keys. Item 5 also has a money price, but its product is
        // unknown, so it adds no entry.
        Assert.Equal(["gem.pack1", "store.day"], SortedKeys(root.iapDatas));
        Assert.False(root.iapDatas.ContainsKey(ClientPrefix("999")));
    }

    /// <summary>
    /// Store identifiers are known to the client with the app identifier and a dot in front.
    /// Purchase callbacks have to be given this full form to find their item.
    /// </summary>
    private static string ClientPrefix(string raw) => ShopProductConfig.appIdentifier + "." + raw;

    /// <summary>
    /// Cuts the app identifier and its dot off the keys so that expectations stay short. Sorting is
    /// needed because a dictionary promises no order, and ordinal comparison keeps the result
    /// independent of the machine's culture.
    /// </summary>
    private static List<string> SortedKeys(Dictionary<string, StoreItemData> map)
    {
        var keys = new List<string>();
        foreach (string key in map.Keys)
            keys.Add(key[(ShopProductConfig.appIdentifier.Length + 1)..]);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    [Fact]
    public void ResourcePricesRiseAndABatchIsCountedAndGrantedPerUnit()
    {
        data.addResource(Resource.Gem, 100, null, false);
        StoreItemData item = root.getData(1)!;
        StoreItemCostData price = PriceOf(1, 1);
        // A purchase takes two calls: `buyStoreItem` opens it and answers whether it may start,
        // then `payStoreItem` settles the price and grants the reward.
        Assert.True(data.buyStoreItem(item, price, 1));
        data.payStoreItem(item, price, 1, null);
        Assert.Equal(
            (90d, 10d, 1),
            (Held(Resource.Gem), Held(Resource.Gold), price.currentBuyCount)
        );

        SimpleRewardListConfig? granted = null;
        data.buyStoreItemSuccEvent += (_, rewards, _) => granted = rewards;
        Assert.True(data.buyStoreItem(item, price, 2));
        data.payStoreItem(item, price, 2, null); // two at the current price of 20
        // Both units cost 20, the price at one bought, although the second alone would have moved
        // to 50: 90 - 2 × 20 = 50 gems, and 10 + 2 × 10 = 30 gold.
        Assert.Equal(
            (50d, 30d, 3),
            (Held(Resource.Gem), Held(Resource.Gold), price.currentBuyCount)
        );
        // The event carries the reward of the whole batch, 2 × 10 gold, not that of one unit.
        Assert.Equal(20, granted!.rewardList[0].count);
        Assert.Equal(3, item.totalBuyCount);
        // Three are bought and the list has three prices, so the count is past its end and the
        // last price stays in force.
        Assert.Equal(50, price.cost);

        // Two more would cost 100 with 50 gems held. The callback receives the id of the resource
        // that is short, and nothing is charged or counted. The purchase must also be closed, or
        // the item would stay locked.
        int short_ = 0;
        data.buyStoreItem(item, price, 2);
        data.payStoreItem(item, price, 2, r => short_ = r);
        Assert.Equal((Resource.Gem, 3, 50d), (short_, price.currentBuyCount, Held(Resource.Gem)));
        Assert.False(item.isPurchasing);
    }

    [Fact]
    public void AMoneyPurchaseThatFailsEndsWithTheItemFreeToBuyAgain()
    {
        StoreItemData pack = root.getData(2)!;
        int started = 0;
        data.buyStoreItemEvent += (_, _, _) => started++;
        // A null item is refused and raises no start event, which is why `started` ends at 2 and
        // not 3.
        Assert.False(data.buyStoreItem(null, PriceOf(2, 1), 1));
        Assert.True(data.buyStoreItem(pack, PriceOf(2, 1), 1));
        Assert.True(pack.isPurchasing);
        Assert.True(data.buyStoreItem(root.getData(1)!, PriceOf(1, 1), 1)); // nothing waits on another purchase
        Assert.Equal(2, started);

        StoreItemData? failed = null;
        data.buyStoreItemFailEvent += item => failed = item;
        // The failure arrives with only the product identifier, so the handler has to find the
        // pending item from it, release it and report that same object.
        data.onBuyIAPFail(ClientPrefix("gem.pack1"));
        Assert.Same(pack, failed);
        Assert.False(pack.isPurchasing);
    }

    [Fact]
    public void ASecondTapWhileAMoneyPurchaseAwaitsItsAnswerStartsNoSecondPurchase()
    {
        var service = Zenthra.Account.Platform.PurchaseService.Instance;
        Action<Action> post = service.post;
        var queued = new List<Action>();
        // Holds the purchase service's posted work in a list until `Answer` runs it. This keeps
        // the first purchase unanswered while the second tap comes in.
        service.post = queued.Add;
        void Answer()
        {
            // Takes from the front until the list is empty, so work that an answer posts in turn
            // is run too, in order.
            while (queued.Count > 0)
            {
                Action next = queued[0];
                queued.RemoveAt(0);
                next();
            }
        }
        try
        {
            StoreItemData pack = root.getData(2)!;
            // Ignores the result of `buyStoreItem` and goes on to pay, so the guard is tested even
            // for a caller that doesn't check the answer.
            void Tap()
            {
                data.buyStoreItem(pack, PriceOf(2, 1), 1);
                data.payStoreItem(pack, PriceOf(2, 1), 1, null);
            }
            Tap();
            Tap();
            Answer();
            // One purchase of 100 gems, doubled as the first of the month, gives 200. A second
            // purchase slipping through would show as 300 gems and a count of 2.
            Assert.Equal(
                (200d, 1, false),
                (Held(Resource.Gem), pack.totalBuyCount, pack.isPurchasing)
            );
            Tap(); // answered, so the pack can be bought again
            Answer();
            Assert.Equal((300d, 2), (Held(Resource.Gem), pack.totalBuyCount));
        }
        finally
        {
            // The service is a singleton that outlives the test, so its own `post` must return
            // even when an assertion throws.
            service.post = post;
        }
    }

    [Fact]
    public void APurchaseRaisesTheNextBattlesBookFortuneByItsAmount()
    {
        Zenthra.Systems.Books.BookPaidData paid = Zenthra
            .Systems
            .Books
            .BookDataHandler
            .Instance
            .dataRoot!
            .paidData;
        Assert.Equal((0, 0), (paid.count, paid.forture));
        data.onBuyIAPSucc(new IAPPurchase(ClientPrefix("gem.pack1"), null, "USD", 0.99));
        Assert.Equal((3, 0), (paid.count, paid.forture)); // below the smallest amount: battles, no fortune
        // 9.99 reaches the amount of 5, so the fortune becomes 2. The battle count is set to 3
        // again rather than growing to 6.
        data.onBuyIAPSucc(new IAPPurchase(ClientPrefix("gem.pack1"), null, "USD", 9.99));
        Assert.Equal((3, 2), (paid.count, paid.forture));
        Restart();
        // Fetched again because the earlier `paid` object belongs to the session that ended.
        paid = Zenthra.Systems.Books.BookDataHandler.Instance.dataRoot!.paidData;
        Assert.Equal((3, 2), (paid.count, paid.forture));
    }

    [Fact]
    public void OnlyThePlayersFirstPurchaseEverIsReportedAsTheFirstAlsoAfterARestart()
    {
        Assert.False(data.hasPaidBefore);
        data.onBuyIAPSucc(new IAPPurchase(ClientPrefix("gem.pack1"), null, "USD", 0.99));
        Assert.True(data.hasPaidBefore);
        Restart();
        Assert.True(data.hasPaidBefore);
    }

    [Fact]
    public void AGemPackPaysDoubleOnceAMonthAndTheMonthlyResetIsSaved()
    {
        var purchase = new IAPPurchase(ClientPrefix("gem.pack1"), null, "USD", 0.99);
        data.onBuyIAPSucc(purchase);
        Assert.Equal(200, Held(Resource.Gem));
        data.onBuyIAPSucc(purchase);
        Assert.Equal(300, Held(Resource.Gem));
        Restart();
        // The used double reward must survive the restart, otherwise restarting would earn it
        // again within the month.
        Assert.Equal(1, root.getData(2)!.curDoubleRwdCnt);

        OpenData month = data.openDataRoot.datas[OpenId.Month];
        // Plays the turn of the month by marking the schedule as changed and calling its handler
        // directly, without moving the clock.
        month.periodChange = true;
        data.open_changeOpenAction(month);
        Restart(); // the month's double reward is back after a restart too
        Assert.True(root.getData(2)!.isDoubleReward);
        data.onBuyIAPSucc(purchase);
        // 300 held plus a doubled 100 gives 500.
        Assert.Equal(500, Held(Resource.Gem));
    }

    [Fact]
    public void CooldownsStartWhenTheLimitIsReachedAndEndOnTheClock()
    {
        StoreItemCostData free = PriceOf(3, 1);
        Assert.NotNull(data.getChest(root.getData(3)!, 1, 1));
        // The limit is two, so after the first chest no cooldown runs yet. The second one starts
        // it: 1000 + 600 = 1600.
        Assert.Equal(0, free.targetTime);
        Assert.NotNull(data.getChest(root.getData(3)!, 1, 1));
        Assert.Equal((1600, true), (free.targetTime, free.inCooldown));
        Assert.Null(data.getChest(root.getData(3)!, 1, 1)); // refused at the limit

        // A resource price with a cooldown limit waits too, instead of staying sold out.
        data.addResource(Resource.Gem, 10, null, false);
        StoreItemData item = root.getData(5)!;
        StoreItemCostData timed = PriceOf(5, 3);
        data.buyStoreItem(item, timed, 1);
        data.payStoreItem(item, timed, 1, null);
        Assert.Equal((1, 1060), (timed.currentBuyCount, timed.targetTime));

        Restart();
        // The result tells whether a cooldown ended. The end moment itself counts as over: 1059
        // changes nothing, while 1060 clears both the count and the target time. The chest's own
        // cooldown runs on to 1600.
        Assert.False(root.updateByNtpTime(1059));
        Assert.True(root.updateByNtpTime(1060));
        Assert.Equal((0, 0), (PriceOf(5, 3).currentBuyCount, PriceOf(5, 3).targetTime));
        Assert.True(PriceOf(3, 1).inCooldown);
        Assert.True(root.updateByNtpTime(1600));
        Assert.False(PriceOf(3, 1).inCooldown);
    }

    [Fact]
    public void AChestIsNeverHandedOutForAMoneyPrice()
    {
        // Item 4 has no limit in its way, so the refusal comes from its "iap" price: `getChest`
        // must not bypass the payment.
        Assert.Null(data.getChest(root.getData(4)!, 1, 1));
        Assert.Equal(0, Held(Resource.Gold));
    }

    [Fact]
    public void OnlyARelicChestThatOpenedCountsAsADrawAndAnOpening()
    {
        StoreItemData relic = root.getData(StoreItemId.RelicChestId)!;
        int openings = 0;
        data.statAction += ps => openings += ps.type == TaskType.CBX ? 1 : 0;
        var results = new List<bool>();
        // The callback gets null when no chest was opened. `PriceOf(7, cost)` relies on
        // `StoreItemId.RelicChestId` being 7.
        void Open(int cost) =>
            data.buyStoreItemByOpenChest(relic, PriceOf(7, cost), 1, r => results.Add(r != null));

        Open(1); // no gems yet
        data.addResource(Resource.Gem, 10, null, false);
        Open(1);
        Open(2);
        Open(2); // the day's one ad is used
        Assert.Equal([false, true, true, false], results);
        Assert.Equal(2, openings);
        SortedDictionary<int, int> draws = data.relicDataRoot.drawCounts;
        // Draws are counted per resource: one under gems, two in all, so the ad's draw sits under
        // another key. The two refused attempts leave no trace.
        Assert.Equal((1, 2), (draws.GetValueOrDefault(Resource.Gem), Sum(draws.Values)));
    }

    private static int Sum(IEnumerable<int> values)
    {
        int sum = 0;
        foreach (int value in values)
            sum += value;
        return sum;
    }

    [Fact]
    public void SchedulesResetOnlyTheirOwnLimits()
    {
        data.addResource(Resource.Gem, 10, null, false);
        StoreItemData weekly = root.getData(5)!;
        StoreItemData daily = root.getData(1)!;
        StoreItemData threeDay = root.getData(6)!;
        // Records the purchases directly, without payment, since only the counters matter for the
        // resets.
        data.onBuyStoreItemSucc(weekly, PriceOf(5, 2), 1);
        data.onBuyStoreItemSucc(daily, PriceOf(1, 1), 1);
        data.onBuyStoreItemSucc(threeDay, PriceOf(6, 1), 1);
        // Marks period 10 as the start of the offer. Its three periods are 10, 11 and 12, so the
        // reset falls due at 13.
        PriceOf(6, 1).upgradePeriodId(10);

        data.updateDay(new OpenData());
        // The daily reset clears the "day" price and leaves the weekly one at 1.
        Assert.Equal((0, 1), (PriceOf(1, 1).currentBuyCount, PriceOf(5, 2).currentBuyCount));
        Assert.True(weekly.updateWeek());
        Assert.Equal(0, PriceOf(5, 2).currentBuyCount);

        foreach (var (period, reset) in new[] { (11, false), (12, false), (13, true) })
        {
            Assert.Equal(reset, threeDay.updateDayByH8(period));
            Assert.Equal(reset ? 0 : 1, PriceOf(6, 1).currentBuyCount);
        }
        // Nothing has been bought since the reset, so even a jump of seven periods reports no
        // change and the stored period stays 13.
        Assert.False(threeDay.updateDayByH8(20)); // still on offer: nothing to bring back
        data.saveStore();
        Assert.Equal(13, PriceOf(6, 1).periodId);
        Restart();
        Assert.Equal((13, 0), (PriceOf(6, 1).periodId, PriceOf(6, 1).currentBuyCount));
    }

    [Fact]
    public void ABoughtOutPriceCountsDownToTheMomentItIsOnSaleAgain()
    {
        // Sets an existing schedule to a chosen period that ends `left` seconds from the test's
        // clock.
        OpenData Window(int id, int period, int left)
        {
            OpenData window = data.openDataRoot.datas[id];
            (window.isOpen, window.period, window.endTime) = (true, period, now + left);
            return window;
        }
        // Schedules have a clock of their own. It must agree with the one `endTime` is computed
        // from, or the remaining seconds would be wrong.
        OpenData.serverNow = () => now;
        Window(OpenId.Day, 1, 5 * 3600);
        Window(OpenId.DayByH8, 13, 3600);
        data.addResource(Resource.Gem, 10, null, false);
        StoreItemCostData timed = PriceOf(5, 3);
        data.buyStoreItem(root.getData(5)!, timed, 1);
        data.payStoreItem(root.getData(5)!, timed, 1, null);
        StoreItemCostData threeDay = PriceOf(6, 1);
        threeDay.upgradePeriodId(12);

        Assert.Equal(60, Zenthra.UI.StoreUI.StoreChestPrice.secondsUntilBack(timed)); // its cooldown
        Assert.Equal(5 * 3600, Zenthra.UI.StoreUI.StoreChestPrice.secondsUntilBack(PriceOf(1, 1))); // the day's end
        // Bought on the 12th morning, back on the 15th: all of the 14th and what is left of the 13th.
        Assert.Equal(86400 + 3600, Zenthra.UI.StoreUI.StoreChestPrice.secondsUntilBack(threeDay));
        // With start period 12 the price returns at 15. In period 14 no full day lies between, so
        // only the 3600 seconds left of the current one remain.
        Window(OpenId.DayByH8, 14, 3600);
        Assert.Equal(3600, Zenthra.UI.StoreUI.StoreChestPrice.secondsUntilBack(threeDay));
        Assert.Null(Zenthra.UI.StoreUI.StoreChestPrice.secondsUntilBack(PriceOf(2, 1))); // never back by itself
    }

    public void Dispose()
    {
        // Stops the session while the world still exists, then restores both static clocks. Left
        // as they were, they would keep reading this finished test's `now` in later tests.
        data.stop();
        StoreItemCostData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        world.Dispose();
    }
}
