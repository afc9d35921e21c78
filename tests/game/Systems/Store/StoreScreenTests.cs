/*
 * Drives the shop on a staged main screen, mostly by tapping its nodes, and checks both what the
 * player holds and what the cards show. The usual path is to build a table with Shop(), start a
 * Stage over it, open the shop, fetch a card with Card and act on it. The tables are written while
 * the world is built, so a test changes them before it calls Stage. The tests share only the
 * StoreEngine fixture; world and stage are new each time.
 */
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.Game.Tests.Systems.Store;

/// <summary>
/// xUnit builds the StoreEngine once for the class and hands it to a new instance for each test, so
/// no test may rely on what another left in the engine.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoreScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// These ids have to agree with the places the tests pass to Card: the gold bag sits in module
    /// 4 on tab 1, the chest in module 1 on tab 2.
    /// </summary>
    private const int ChestItem = 1;
    private const int GoldBag = 23;
    private const int ChestId = 2;

    /// <summary>
    /// Gives a price its cost type and its limit. The count is how many purchases the limit allows;
    /// callers pass -1 together with "none", where nothing is counted.
    /// </summary>
    private static StoreItemCostConfig Price(string costType, string limit, int count) =>
        new()
        {
            CostType = costType,
            Limit = new StoreItemCostLimitConfig { Type = limit, Count = count },
        };

    /// <summary>
    /// A price that pays out a chest. The reward key is "chest" plus the id, here "chest2", which
    /// leads to the row made in Chests(). It has no limit unless the caller replaces it, as the
    /// free draw does.
    /// </summary>
    private static StoreItemCostConfig ChestPrice(string costType, string resource, double amount)
    {
        StoreItemCostConfig price = Price(costType, "none", -1);
        price.ResourceType = resource;
        price.Count = amount;
        price.Reward["chest" + ChestId] = 1;
        return price;
    }

    // Tab 1 sells a gold bag for gems once a day, dearer when bought again; tab 2 a chest with a free draw every 10 minutes, a gem draw and a
    // key draw; tab 3 opens with the equipment; tab 120 is never shown.
    private static StoreConfigRoot Shop()
    {
        var root = new StoreConfigRoot();
        // The free price starts as an unlimited chest price and then gets its own limit: one draw,
        // then a wait of 600 seconds.
        StoreItemCostConfig free = ChestPrice("free", "", 0);
        free.Limit = new StoreItemCostLimitConfig
        {
            Type = "cooldown",
            Count = 1,
            Cooldown = 600,
        };
        // The keys under Cost are the price ids that tests later read back through costData: 1 is
        // free, 2 takes gems and 3 takes keys. ShowType decides which card class draws the item,
        // so tests that change it must ask Card for another type.
        root.Config[ChestItem] = new StoreItemConfig
        {
            Name = "黄金宝箱",
            IsChest = true,
            ShowType = 2,
            UnlockId = -1,
            Cost =
            {
                [1] = free,
                [2] = ChestPrice("normal", "gem", 100),
                [3] = ChestPrice("normal", "key1", 1),
            },
        };
        StoreItemCostConfig bag = Price("normal", "day", 1);
        bag.ResourceType = "gem";
        bag.Count = 50;
        // The price by number of purchases: 50 for the first of the day, 100 for the next. After
        // one purchase the button already reads 100, although the limit of one a day stops the
        // sale.
        bag.Counts.Add([50, 100]);
        bag.Reward["gold"] = 10000;
        root.Config[GoldBag] = new StoreItemConfig
        {
            ShowType = 1,
            UnlockId = -1,
            Cost = { [1] = bag },
        };
        // Tabs list modules and modules list items. Module 4 stands in three tabs at once, so a
        // card is only found by naming its tab as well.
        root.Module[1] = new StoreModuleConfig { Item = { ChestItem }, HasTitle = true };
        root.Module[4] = new StoreModuleConfig { Item = { GoldBag }, HasTitle = true };
        root.Tab[1] = new StoreTabConfig { Module = { 4 } };
        root.Tab[2] = new StoreTabConfig { Module = { 1 } };
        // UnlockId 3 points to the equipment row of the unlock table in Stage, which asks for one
        // piece of equipment. The tab is therefore locked for a new player.
        root.Tab[3] = new StoreTabConfig { Module = { 4 }, UnlockId = 3 };
        root.Tab[120] = new StoreTabConfig { Module = { 4 } };
        return root;
    }

    /// <summary>
    /// One chest with a single pool of Rate 1 and a single quality, 3, which keeps the result of a
    /// draw predictable. The 10 in Baodi is the guarantee that the cards word as "10次内必得".
    /// </summary>
    private static ChestConfigRoot Chests()
    {
        var root = new ChestConfigRoot { Category = { [1] = new ChestCategoryConfig { Id = 1 } } };
        var pool = new ChestPoolConfig
        {
            Rate = 1,
            Type = ChestPoolType.Equipment,
            Count = 1,
        };
        pool.Quality.Add(3);
        pool.Categorys.Add(1);
        pool.Baodi.Add(10);
        root.Config[ChestId] = new ChestConfig
        {
            Category = 1,
            Count = 1,
            Pool = { [1] = pool },
        };
        return root;
    }

    /// <summary>
    /// Builds a new world from tables made in memory, logs in and returns the main screen over it,
    /// which the caller must dispose. Passing shop or chests replaces the default table as a whole,
    /// so tests usually start from Shop() or Chests() and edit the result.
    /// </summary>
    private static MainScreenStage Stage(
        double gems = 0,
        StoreConfigRoot? shop = null,
        bool twoDayWindow = false,
        ChestConfigRoot? chests = null
    )
    {
        var world = new GameWorld(
            files =>
            {
                // Only the countdown test asks for this table, because it needs the two-day
                // window's row to get at that window's data.
                if (twoDayWindow)
                    files.bytes(
                        "open.bytes",
                        new OpenConfigRoot
                        {
                            Config =
                            {
                                [1] = new OpenConfig(),
                                [3] = new OpenConfig(),
                                [Zenthra.Data.Open.OpenId.TwoDay] = new OpenConfig(),
                            },
                        }
                    );
                files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 1 });
                var resources = new ResourceConfigRoot();
                foreach (int id in new[] { Resource.Gold, Resource.Gem, Resource.Key1 })
                    resources.Config[id] = new ResourceConfig { Id = id };
                // The row's Count is what a new player starts with, so this is how a test hands
                // out gems. Gold and keys start at 0.
                resources.Config[Resource.Gem].Count = gems;
                files.bytes("resource.bytes", resources);
                files.bytes(
                    "hero.bytes",
                    new HeroConfigRoot
                    {
                        Config =
                        {
                            [1] = new HeroConfig
                            {
                                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                                Suit = new HeroSuitConfig { Id = 1 },
                            },
                        },
                    }
                );
                files.bytes("equipment.bytes", EquipmentTable.Build());
                var unlocks = new UnlockSystemConfigRoot();
                // Opens the equipment at the first piece owned. The free draw test relies on it:
                // one draw from the chest opens both the equipment button and shop tab 3.
                unlocks.Config[3] = new UnlockSystemConfig
                {
                    System = "equipment",
                    Type = "equipmentCount",
                    Count = 1,
                    Enable = true,
                };
                files.bytes("unlockSystem.bytes", unlocks);
                files.bytes("chest.bytes", chests ?? Chests());
                files.bytes("store.bytes", shop ?? Shop());
            },
            "statistic",
            "resource",
            "hero",
            "equipment",
            "unlockSystem",
            "chest",
            "store"
        );
        world.login();
        return new MainScreenStage(world);
    }

    /// <summary>
    /// Opens the shop as a player would, through its button on the main screen. It shares its name
    /// with the table builder; passing a stage selects this one.
    /// </summary>
    private static StoreNode Shop(MainScreenStage stage)
    {
        stage.Tap(stage.Node.uiNode.tabBtn5);
        return stage.Node.uiNode.storeNode;
    }

    /// <summary>
    /// Finds a card by the names of its parents, for example "page1", "module4", "item23". T has to
    /// fit the item's ShowType, or the cast throws: types 1, 2, 3, 6 and 7 give StoreItemNode,
    /// StoreItemNode2, 3, 6 and 7, while type 4 gives StoreItemNode5.
    /// </summary>
    private static T Card<T>(StoreNode shop, int tab, int module, int item)
        where T : class
    {
        var page = (StorePageNode)shop.list.GetChild("page" + tab)!;
        var block = (StoreNormalModuleNode)page.list.GetChild("module" + module)!;
        return (T)(object)block.list.GetChild("item" + item)!;
    }

    [Fact]
    public void TheShopShowsItsTabsInOrderAndALockedTabKeepsTheChoice()
    {
        // The engine belongs to the fixture and outlives the test, so it is made current before a
        // stage is built on it.
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        StoreNode shop = Shop(stage);

        // Tab 120 stays off the panel; the first open tab is chosen and only its page shows.
        Assert.Equal([1, 2, 3], shop.tabDataList.Select(static t => t.id));
        // Few tabs stand in the middle of the row, not at its left end.
        Assert.Equal(shop.Width * 0.5f, shop.tabList.X + shop.tabList.Width * 0.5f, 1);
        // A list as wide as the shop would pass the centring check too, so this shows that it
        // really shrank to its three tabs.
        Assert.True(shop.tabList.Width < shop.Width * 0.9f);
        Assert.Same(shop.tabBtns[shop.tabDataList[0]], shop.curTabBtn);
        Assert.True(shop.list.GetChild("page1")!.Visible);
        Assert.False(shop.list.GetChild("page2")!.Visible);

        // The third tab is the equipment one, still locked because this player owns no piece.
        StoreTabBtn locked = shop.tabBtns[shop.tabDataList[2]];
        Assert.Equal(1, locked.isLocked.SelectedIndex);
        stage.Tap(locked);
        // The tap must leave the chosen tab alone and also take back the pressed look of the
        // locked button.
        Assert.Same(shop.tabBtns[shop.tabDataList[0]], shop.curTabBtn);
        Assert.False(locked.Selected);

        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        // Controller pages count from 0, so the second tab is page 1. Its page is shown and the
        // former one hidden.
        Assert.Equal(1, shop.page.SelectedIndex);
        Assert.True(shop.list.GetChild("page2")!.Visible);
        Assert.False(shop.list.GetChild("page1")!.Visible);

        // A page holds its modules and one blank spacer that takes no touches.
        var page = (StorePageNode)shop.list.GetChild("page1")!;
        Assert.Equal(2, page.list.NumChildren);
        Assert.Equal(0f, page.list.GetChildAt(1)!.Alpha);
        Assert.False(page.list.GetChildAt(1)!.Touchable);
    }

    [Fact]
    public void AnOfferIsPaidInItsResourceAndThenShowsSoldOutUntilTheDayTurns()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 80);
        EducationData data = stage.Node.mainData;
        StoreItemNode bag = Card<StoreItemNode>(Shop(stage), 1, 4, GoldBag);
        Assert.Equal("10000", bag.rewardLabel.Text);
        Assert.Equal("NO", bag.inCooldown.SelectedPage);
        // The day's end is set to 5 hours and 7 minutes from now (5 * 3600 + 420 seconds) before
        // the purchase, so that the sold-out card has a known time to count down to.
        Zenthra.Data.Open.OpenData day = data.openDataRoot.getData(Zenthra.Data.Open.OpenId.Day)!;
        (day.isOpen, day.endTime) = (
            true,
            (int)Zenthra.Data.Open.OpenData.serverNow() + 5 * 3600 + 420
        );

        stage.Tap(bag);
        // 80 gems less the first price of 50 leaves 30, and the 10000 gold arrive within the same
        // tap.
        Assert.Equal(30, data.resourceCount(Resource.Gem));
        Assert.Equal(10000, data.resourceCount(Resource.Gold));
        Assert.Equal("YES", bag.inCooldown.SelectedPage);
        Assert.False(bag.Touchable);
        Assert.Equal(1, bag.purchaseBtn1.isCooldown.SelectedIndex);
        // The item is marked as busy only while a purchase runs; a mark left standing would hold
        // up the next one.
        Assert.False(bag.itemData!.isPurchasing);
        Assert.Equal("5小时7分钟", bag.timeLabel.Text); // on sale again when the day turns
        Assert.Equal("100", bag.purchaseBtn1.titleLabel.Text);
        // A tap that reaches the bought-out price buys nothing and says why.
        bag.purchaseBtn1.onClickAction();
        Assert.Equal(30, data.resourceCount(Resource.Gem));
        // The handler is called directly because the card takes no touches now. With 30 gems
        // against a price of 100 the player is short as well, but the notice names the sold-out
        // limit.
        Assert.Equal(
            "已售罄",
            Zenthra.Shell.Global.Instance.noticeInfoNode?.infoNode.titleLabel.Text
        );

        // The new day sells it again at its first price, and the button says so at once.
        data.updateDay(day);
        // The card is not reloaded here. It follows the day by itself, and with the day's
        // purchases back at none the price returns from 100 to 50.
        Assert.Equal("NO", bag.inCooldown.SelectedPage);
        Assert.Equal(0, bag.purchaseBtn1.isCooldown.SelectedIndex);
        Assert.Equal("50", bag.purchaseBtn1.titleLabel.Text);
    }

    [Fact]
    public void AnOfferTooDearForThePlayerBuysNothing()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 20);
        EducationData data = stage.Node.mainData;
        StoreItemNode bag = Card<StoreItemNode>(Shop(stage), 1, 4, GoldBag);
        // With 20 gems against a price of 50, the button marks the shortage before anything is
        // tapped.
        Assert.Equal(0, bag.purchaseBtn1.isEnough.SelectedIndex);

        stage.Tap(bag);
        Assert.Equal(20, data.resourceCount(Resource.Gem));
        Assert.Equal(0, data.resourceCount(Resource.Gold));
        Assert.Equal("NO", bag.inCooldown.SelectedPage);
        Assert.False(bag.itemData!.isPurchasing); // the refused purchase does not block the next one
    }

    [Fact]
    public void TheFreeDrawOpensTheChestAndItsPieceOpensTheEquipmentTabAndCanBeWorn()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        EducationData data = stage.Node.mainData;
        StoreNode shop = Shop(stage);
        // The chest's page is hidden until its tab is chosen, so the tab is tapped before the
        // card's button can be.
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode2 chest = Card<StoreItemNode2>(shop, 2, 1, ChestItem);
        Assert.Equal("NO", chest.inCooldown.SelectedPage);
        Assert.Equal("free", chest.btn.costType.SelectedPage);
        Assert.Equal(1, chest.hasBaodi.SelectedIndex); // the pity line of the ten-draw pool
        Assert.False(stage.Node.uiNode.tabBtn4.Visible);

        // One tap buys the free price, opens the chest and puts up the result window; no further
        // confirmation is tapped.
        stage.Tap(chest.btn);
        Assert.IsType<EquipmentRewardWindow>(PopupManager.Instance.getTopWindow());
        EquipmentData sword = data.equipmentDataRoot.getData(EquipmentTable.Sword)!;
        // qualitys counts the pieces held by quality. Quality 3 is the only one the chest's pool
        // gives.
        Assert.Equal(1, sword.qualitys[3]);
        Assert.True(stage.Node.uiNode.tabBtn4.Visible); // a first piece opens the equipment
        Assert.Equal(0, shop.tabBtns[shop.tabDataList[2]].isLocked.SelectedIndex);

        // The free draw is spent: the same button now asks for gems, with no keys held.
        Assert.Equal("YES", chest.inCooldown.SelectedPage);
        Assert.Equal("normal", chest.btn.costType.SelectedPage);
        Assert.Equal("100", chest.btn.costLabel.Text);
        // The full 600 seconds of the cooldown, shown in minutes.
        Assert.Equal("10分钟后免费", chest.timeLabel.Text);

        // Puts on the very piece just drawn, so both the item and the quality have to match what
        // the chest gave.
        data.setSuitSlot(data.heroData, 1, EquipmentTable.Sword, 3);
        Assert.Equal(EquipmentTable.Sword, data.equipmentSuitData.getInstance(1)?.id);
    }

    [Fact]
    public void KeysTakeOverTheChestButtonAsSoonAsTheyAreHeld()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 500);
        EducationData data = stage.Node.mainData;
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode2 chest = Card<StoreItemNode2>(shop, 2, 1, ChestItem);
        // The free price has the button until it is spent, so it is drawn first and its result
        // window closed.
        stage.Tap(chest.btn); // the free draw
        PopupManager.Instance.hideAllWindow(null);

        // Nothing reloads the card after this call; the button has to pick up the change of
        // resource by itself.
        data.addResource(Resource.Key1, 3, null, false);
        Assert.Equal("key", chest.btn.costType.SelectedPage);
        Assert.Equal("3/3", chest.btn.costLabel2.Text); // every key held goes in one purchase
        // At one key a draw, three keys make one purchase of three draws.
        Assert.Equal(3, chest.btn.purchaseCount);
    }

    [Fact]
    public void TheChestResultOpensTheChestAgainForKeysWhenHeldElseForGems()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 500);
        EducationData data = stage.Node.mainData;
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        stage.Tap(Card<StoreItemNode2>(shop, 2, 1, ChestItem).btn); // the free draw
        var window = Assert.IsType<EquipmentRewardWindow>(PopupManager.Instance.getTopWindow());
        EquipmentRewardNode view = window.viewNode;

        // No keys: one draw for gems, and ten for gems on the second button.
        Assert.Equal((2, 1), (view.btn.costData?.id, view.btn.purchaseCount));
        Assert.Equal((2, 10), (view.btn2.costData?.id, view.btn2.purchaseCount));

        data.addResource(Resource.Key1, 3, null, false);
        RewardResultData first = window.resultData;
        // The keys arrived while the window was open, and this click still pays in gems: 500 - 100
        // = 400. The button turns to keys only when the new result is shown.
        view.btn.onClickAction();
        Assert.Equal(400, data.resourceCount(Resource.Gem));
        Assert.NotSame(first, window.resultData); // the new draw is shown in the same window
        Assert.Same(window, PopupManager.Instance.getTopWindow());
        Assert.Equal((3, 3), (view.btn.costData?.id, view.btn.purchaseCount)); // every key held in one go
        // One piece from the free draw and one from the draw for gems.
        Assert.Equal(2, data.equipmentDataRoot.getData(EquipmentTable.Sword)!.qualitys[3]);
    }

    /// <summary>
    /// Each row buys the offer once, which uses up every limit except "none". cooldownPage and
    /// label are what the price button must then show.
    /// </summary>
    [Theory]
    [InlineData("none", 0, "")]
    [InlineData("day", 1, "")]
    [InlineData("week", 1, "")]
    [InlineData("cooldown", 1, "")]
    [InlineData("limitCount", 1, "已售罄")]
    // Limits that reset by the month or at the morning's turn leave the button's face as it was; the card shows
    // what is left.
    [InlineData("month", 0, "")]
    [InlineData("dayByH8", 0, "")]
    [InlineData("threeDayByH8", 0, "")]
    public void ABoughtOutPriceShowsSoldOutByItsLimit(string limit, int cooldownPage, string label)
    {
        shared.engine.MakeCurrent();
        StoreConfigRoot table = Shop();
        // "none" goes with a count of -1, so that offer stays on sale after the purchase. The
        // other types allow exactly one.
        StoreItemCostConfig price = Price("normal", limit, limit == "none" ? -1 : 1);
        price.ResourceType = "gem";
        price.Count = 10;
        price.Reward["gold"] = 1;
        table.Config[GoldBag].Cost[1] = price;
        using MainScreenStage stage = Stage(gems: 100, shop: table);
        EducationData data = stage.Node.mainData;
        StoreItemNode bag = Card<StoreItemNode>(Shop(stage), 1, 4, GoldBag);
        Assert.Equal(0, bag.purchaseBtn1.isCooldown.SelectedIndex);

        stage.Tap(bag);
        Assert.Equal(90, data.resourceCount(Resource.Gem));
        Assert.Equal(cooldownPage, bag.purchaseBtn1.isCooldown.SelectedIndex);
        Assert.Equal(label, bag.purchaseBtn1.cooldownLabel.Text);
    }

    [Fact]
    public void ATwoButtonChestCardHoldsItsItemsDotSoThePageCanFindIt()
    {
        shared.engine.MakeCurrent();
        StoreConfigRoot table = Shop();
        // Type 3 has the chest drawn by StoreItemNode3, whose dot this test looks at.
        table.Config[ChestItem].ShowType = 3;
        using MainScreenStage stage = Stage(shop: table);
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode3 chest = Card<StoreItemNode3>(shop, 2, 1, ChestItem);
        // The card must hold the same dot object that the red dot tools find by key. A copy would
        // not change when the dots are updated.
        Assert.Same(stage.Node.redDotUtils.getObj(chest.itemData!.redDotKey), chest.redDotObject);

        // The free draw waits: the card's dot is new, which is what the page scrolls to.
        stage.Node.redDotUtils.update(0);
        Assert.True(chest.redDotObject!.isNew);

        chest.Dispose();
        // A disposed card must let go of the dot, so that nothing reaches the dot through a card
        // that is gone.
        Assert.Null(chest.redDotObject);
    }

    // The treasure chest's summary counts its legendary and its named guarantees; a guarantee it has no pool for
    // is left out instead of reading "within 0 draws" of nothing.
    [Theory]
    [InlineData(true, false, "30次内必得传说或绝世门派宝物")]
    [InlineData(true, true, "30次内必得传说或绝世门派宝物\n20次内必得稀有门派宝物")]
    [InlineData(false, true, "20次内必得稀有门派宝物")]
    public void TheTreasureChestSumsUpOnlyTheGuaranteesItHas(
        bool legendary,
        bool named,
        string summary
    )
    {
        shared.engine.MakeCurrent();
        // An id that Chests() does not use, so the treasure chest is added next to the default
        // one.
        const int treasure = 5;
        ChestConfigRoot chests = Chests();
        var pools = new ChestConfig { Category = 1, Count = 1 };
        // Makes a pool of one relic. A baodi of 0 leaves the Baodi list empty, which is how a pool
        // comes to have no guarantee; 20 or 30 is the number of draws named in the summary.
        ChestPoolConfig pool(int id, int quality, int baodi, string desc = "")
        {
            var p = new ChestPoolConfig
            {
                Rate = 0.1f * id,
                Type = ChestPoolType.Relic,
                Count = 1,
                Desc = desc,
            };
            p.Quality.Add(quality);
            if (baodi > 0)
                p.Baodi.Add(baodi);
            return p;
        }
        // Pool 1 has no guarantee in any of the cases and must never add a line.
        pools.Pool[1] = pool(1, 1, 0);
        if (named)
            pools.Pool[2] = pool(2, 2, 20, "稀有门派宝物");
        if (legendary)
            pools.Pool[3] = pool(3, 3, 30, "传说门派宝物");
        chests.Config[treasure] = pools;
        StoreConfigRoot table = Shop();
        StoreItemConfig item = table.Config[ChestItem];
        item.ShowType = 3;
        // All three prices are turned to the treasure chest, so the card finds it whichever price
        // it reads. The old reward is cleared first, or the default chest would still be paid as
        // well.
        foreach (StoreItemCostConfig price in item.Cost.Values)
        {
            price.Reward.Clear();
            price.Reward["chest" + treasure] = 1;
        }
        using MainScreenStage stage = Stage(shop: table, chests: chests);
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode3 chest = Card<StoreItemNode3>(shop, 2, 1, ChestItem);
        // The cases write the line break as \n, while the card joins its lines with the platform's
        // own, so the expected text is converted.
        Assert.Equal(summary.Replace("\n", System.Environment.NewLine), chest.descLabel2.Text);
    }

    // A chest card whose chest guarantees nothing says what the chest gives, as the golden chest's card does, in
    // place of an empty line; a guarantee still takes the line.
    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void AChestWithoutAGuaranteeShowsItsDescription(int showType, bool guarantee)
    {
        shared.engine.MakeCurrent();
        ChestConfigRoot chests = Chests();
        // Emptying Baodi keeps the pool and its drops but takes away the guarantee, which is the
        // case where the description has to step in.
        if (!guarantee)
            chests.Config[ChestId].Pool[1].Baodi.Clear();
        StoreConfigRoot table = Shop();
        table.Config[ChestItem].ShowType = showType;
        table.Config[ChestItem].Desc = "宝箱说明";
        using MainScreenStage stage = Stage(shop: table, chests: chests);
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        // Each card type has its own node class, and Card would throw on the wrong one. Type 4 is
        // drawn by StoreItemNode5.
        string line =
            showType == 3
                ? Card<StoreItemNode3>(shop, 2, 1, ChestItem).descLabel.Text
                : Card<StoreItemNode5>(shop, 2, 1, ChestItem).descLabel.Text;
        Assert.Equal(guarantee ? "10次内必得" : "宝箱说明", StripColour(line));
    }

    /// <summary>
    /// Takes out colour tags, so "[color=#ff0000]10[/color]次" becomes "10次". The test then compares
    /// the words alone, whatever colour the card gives the number.
    /// </summary>
    private static string StripColour(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"\[/?color[^\]]*\]", "");

    // The chest card's countdown follows the two-day window: drawn at the first tick of each second and at once for
    // a window that took new values, and left as it stands through the rest of the second's ticks.
    [Fact]
    public void AChestCardsCountdownIsDrawnOnceASecondAndAtOnceForNewWindowValues()
    {
        shared.engine.MakeCurrent();
        StoreConfigRoot table = Shop();
        table.Config[ChestItem].ShowType = 3;
        using MainScreenStage stage = Stage(shop: table, twoDayWindow: true);
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode3 chest = Card<StoreItemNode3>(shop, 2, 1, ChestItem);
        Zenthra.Data.Open.OpenData window = stage.Node.mainData.openDataRoot.getData(
            Zenthra.Data.Open.OpenId.TwoDay
        )!;
        // The end is set to 5 hours, 7 minutes and 30 seconds from now. The odd 30 seconds keep
        // the label at 7 minutes when the clock moves on by one second.
        int now = (int)Zenthra.Data.Open.OpenData.serverNow();
        (window.isOpen, window.endTime) = (true, now + 5 * 3600 + 7 * 60 + 30);

        window.updateByNtpTime(now);
        Assert.Equal("5小时7分钟後刷新保底裝備", chest.timeLabel.Text);
        // Blanking the label makes a redraw visible: the same second must leave it empty and the
        // next must fill it again.
        chest.timeLabel.Text = "";
        window.updateByNtpTime(now);
        Assert.Equal("", chest.timeLabel.Text);
        window.updateByNtpTime(now + 1);
        Assert.Equal("5小时7分钟後刷新保底裝備", chest.timeLabel.Text);

        // New values from the server in the same second show at its next tick.
        window.reloadData(
            Rows.Tree($"{{\"id\":7,\"isOpen\":true,\"bt\":{now},\"et\":{now + 2 * 3600 + 90}}}"),
            window.config
        );
        // This second has already been drawn, so only the new values can cause the redraw. They
        // end 2 hours, 1 minute and 30 seconds after now, which still reads 2 hours and 1 minute
        // one second later.
        window.updateByNtpTime(now + 1);
        Assert.Equal("2小时1分钟後刷新保底裝備", chest.timeLabel.Text);
    }

    [Fact]
    public void ALostBattleOffersTheReachedTierAndFillsUpWithTheHighestOtherPacks()
    {
        shared.engine.MakeCurrent();
        StoreConfigRoot table = Shop();
        // Five packs that each sell once a day, so a single purchase is enough to sell one out.
        foreach (int id in new[] { 39, 40, 41, 42, 43 })
        {
            StoreItemCostConfig price = Price("normal", "day", 1);
            price.ResourceType = "gem";
            price.Count = 1;
            price.Reward["gold"] = 1;
            table.Config[id] = new StoreItemConfig
            {
                ShowType = 6,
                UnlockId = -1,
                Cost = { [1] = price },
            };
        }
        using MainScreenStage stage = Stage(gems: 10, shop: table);
        EducationData data = stage.Node.mainData;
        StoreDataRoot store = data.storeDataRoot!;
        // No module lists these packs, so there is no card to tap. The purchase is reported
        // straight to the data, which marks 41 as sold out.
        StoreItemData soldOut = store.getData(41)!;
        data.onBuyStoreItemSucc(soldOut, soldOut.getCost(1)!, 1);
        var tiers = MonthlyPackagePopupWindow.Tiers;

        // Tier 0 offers 39, 41 and 42; 41 is sold out, so the highest pack left (43) fills its place.
        Assert.Equal(
            [39, 42, 43],
            MonthlyPackagePopupWindow.chooseItems(tiers, 0, store.getData).Select(static i => i.id)
        );
        // From chapter 5 on: 40, 42 and 43.
        Assert.Equal(
            [40, 42, 43],
            MonthlyPackagePopupWindow.chooseItems(tiers, 7, store.getData).Select(static i => i.id)
        );
    }

    // A pack for 10 gems: 100 gold, and two pick slots.
    private StoreConfigRoot PickPack()
    {
        // The pack takes over the gold bag's row, so it is found at the same tab, module and item.
        // ShowType 6 has it drawn by StoreItemNode6.
        StoreConfigRoot table = Shop();
        StoreItemCostConfig price = Price("normal", "day", 1);
        price.ResourceType = "gem";
        price.Count = 10;
        price.Reward["gold"] = 100;
        var pack = new StoreItemConfig
        {
            ShowType = 6,
            PackType = 1,
            UnlockId = -1,
            Cost = { [1] = price },
        };
        // Slot 2 lists its candidates out of id order; the window shows them in order.
        pack.ItemSelect[2] = new StoreItemSelectConfig { Reward = { ["gem"] = 5, ["gold"] = 50 } };
        pack.ItemSelect[1] = new StoreItemSelectConfig { Reward = { ["gold"] = 20, ["gem"] = 2 } };
        table.Config[GoldBag] = pack;
        return table;
    }

    [Fact]
    public void APackWithEmptyPickSlotsAsksForThePicksFirstAndBuysOnceTheyAreSaved()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 100, shop: PickPack());
        EducationData data = stage.Node.mainData;
        StoreItemNode6 card = Card<StoreItemNode6>(Shop(stage), 1, 4, GoldBag);
        // One fixed reward and two empty slots: the first two cells above, the last below.
        Assert.Equal((2, 1), (card.listTop.Count, card.listDown.Count));
        // Looks the tile up again on every call, so the checks after the save see the tile as it
        // is then.
        RewardItemNode Tile(int at) => (RewardItemNode)card.list1.GetChildAt(at)!;
        // Tile 0 is the fixed gold and tile 1 the first pick slot, whose page 1 marks it as empty.
        Assert.Equal((0, 1), (Tile(0).isEmpty.SelectedIndex, Tile(1).isEmpty.SelectedIndex));

        // The same button buys or asks: with slots still empty this tap opens the pick window, and
        // the second tap further down pays.
        stage.Tap(card.purchaseBtn1);
        Assert.Equal(100, data.resourceCount(Resource.Gem)); // nothing bought
        var window = Assert.IsType<StoreItemSelectWindow>(PopupManager.Instance.getTopWindow());
        // Lets the stage run on so that the window is up before its contents are read and tapped.
        stage.Run(60);
        Assert.Equal(1, window.selectObj!.selectData.id); // no pick yet: the lowest slot
        Assert.Equal(
            [Resource.Gold, Resource.Gem],
            window.selectObj.cellObjs.Select(static c => c.reward.rewardId)
        );

        // Saving is refused as a whole while any slot is empty; the window stays open.
        stage.Tap(window.viewNode.saveBtn);
        Assert.Same(window, PopupManager.Instance.getTopWindow()); // a slot is still empty

        stage.Tap(window.viewNode.rewardList.GetChildAt(1)!); // gems for slot 1
        // Moves on to slot 2, the second entry of the list. The reward list then shows that slot's
        // candidates.
        stage.Tap(window.viewNode.selectList.GetChildAt(1)!);
        // The table names gems first for slot 2, so finding gold at index 0 shows that the window
        // sorts them.
        stage.Tap(window.viewNode.rewardList.GetChildAt(0)!); // gold for slot 2
        // Page 1 of the save button appears once each slot has a pick; with a slot missing it is
        // page 0.
        Assert.Equal(1, window.viewNode.saveBtn.iconType.SelectedIndex);
        StoreItemData item = data.storeDataRoot!.getData(GoldBag)!;
        Assert.Null(item.itemSelect[1].rewardKey); // nothing stored before the save

        stage.Tap(window.viewNode.saveBtn);
        // Both picks are stored by the one save, as reward keys and not as resource ids.
        Assert.Equal(("gem", "gold"), (item.itemSelect[1].rewardKey, item.itemSelect[2].rewardKey));
        stage.Run(60);
        // A picked slot shows its pick, marked as one that can still be changed.
        Assert.Equal(
            (Resource.Gem, 0, 1),
            (
                Tile(1).reward!.rewardId,
                Tile(1).isEmpty.SelectedIndex,
                Tile(1).canReplace.SelectedIndex
            )
        );
        // A fixed reward is never marked as one that can be changed.
        Assert.Equal(0, Tile(0).canReplace.SelectedIndex);

        stage.Tap(card.purchaseBtn1);
        // The price, then the fixed gold and both picks: 2 gems and 50 gold.
        Assert.Equal(100 - 10 + 2, data.resourceCount(Resource.Gem));
        Assert.Equal(100 + 50, data.resourceCount(Resource.Gold));
    }

    [Fact]
    public void APickThatNamesNoCandidateAnyMoreIsAskedForAgainBeforeThePackSells()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 100, shop: PickPack());
        EducationData data = stage.Node.mainData;
        StoreItemData item = data.storeDataRoot!.getData(GoldBag)!;
        // The picks are stored directly, past the window, since the window would only offer keys
        // that the table lists.
        data.storeItemSelectReward(item.itemSelect[1], "gem");
        data.storeItemSelectReward(item.itemSelect[2], "relic9"); // a candidate the table no longer lists
        StoreItemNode6 card = Card<StoreItemNode6>(Shop(stage), 1, 4, GoldBag);

        // Both slots hold a key, so a check for empty slots alone would sell the pack here. The
        // pick has to be looked up among the candidates.
        stage.Tap(card.purchaseBtn1);
        Assert.Equal(100, data.resourceCount(Resource.Gem)); // not sold short of a reward
        var window = Assert.IsType<StoreItemSelectWindow>(PopupManager.Instance.getTopWindow());
        stage.Run(60);
        // Slot 1 is fine, but one unusable pick is enough to keep the save button on page 0.
        Assert.Equal(0, window.viewNode.saveBtn.iconType.SelectedIndex);
        stage.Tap(window.viewNode.saveBtn);
        Assert.Same(window, PopupManager.Instance.getTopWindow());
        // Opening the window and the refused save leave the stored key as it was; only a real pick
        // would replace it.
        Assert.Equal("relic9", item.itemSelect[2].rewardKey);
    }

    [Fact]
    public void AChestRuleHoldsAllItsLinesAboveTheFirstPool()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        // Makes a single rule row outside its window and fills it with the text. Nothing else owns
        // the row, so the caller disposes it.
        StoreChestRateTextCellNode Row(string text)
        {
            var row = (StoreChestRateTextCellNode)
                Zenthra.Engine.UI.UIPackage.CreateObject("StoreUI", "StoreChestRateTextCellNode")!;
            row.reload(stage.Node, new StoreChestRateObject { name = "保底规则", text = text });
            return row;
        }
        // A one-line rule gives the height of the row as designed, which is the least that a
        // longer rule may have.
        StoreChestRateTextCellNode brief = Row("保底装备2天轮转1次。");
        float designed = brief.Height; // a short rule keeps the row as laid out
        brief.Dispose();
        // Runs through every text the window holds, so a rule added to RuleTexts is measured here
        // as well.
        foreach (string rule in StoreChestRateWindow.RuleTexts.Values)
        {
            StoreChestRateTextCellNode row = Row(rule);
            Assert.True(row.Height >= designed);
            // The bottom edge of the text must lie inside the row, or its last lines would run
            // over what follows. The rule is passed as the message, so a failure names the text
            // that does not fit.
            Assert.True(row.textLabel.Y + row.textLabel.Height <= row.Height, rule);
            row.Dispose();
        }
    }

    [Fact]
    public void TheRaceChestIsOnSaleOnlyWhileTheRaceRunsAndItsThemeHasAPool()
    {
        shared.engine.MakeCurrent();
        StoreConfigRoot table = Shop();
        // Type 7 has the chest drawn by StoreItemNode7, the card tied to the race.
        table.Config[ChestItem].ShowType = 7;
        using MainScreenStage stage = Stage(shop: table);
        EducationData data = stage.Node.mainData;
        StoreNode shop = Shop(stage);
        stage.Tap(shop.tabBtns[shop.tabDataList[1]]);
        StoreItemNode7 card = Card<StoreItemNode7>(shop, 2, 1, ChestItem);
        Assert.False(card.Visible); // this world runs no race

        StoreItemData item = card.itemData!;
        // The rule is asked directly with an OpenData made by hand, because no race runs in this
        // world. A new OpenData is closed unless isOpen is set.
        var open = new Zenthra.Data.Open.OpenData { isOpen = true };
        Assert.True(StoreItemNode7.isOnSale(data, item, open));
        Assert.False(StoreItemNode7.isOnSale(data, item, new Zenthra.Data.Open.OpenData()));

        // A pool that follows the race's theme needs a theme to follow.
        ChestPoolConfig pool = data.chestDataRoot!.getData(ChestId)!.poolList[0].config;
        pool.IsAlt = true;
        pool.AltPoolType = "race";
        Assert.False(StoreItemNode7.isOnSale(data, item, open));
    }

    [Fact]
    public void EveryPaymentShowsOnTheTopBarAtOnceWhileAGainWaitsToLand()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 500);
        EducationData data = stage.Node.mainData;
        // The label on the top bar is read after each step without any reload, so it shows what a
        // player would see at that moment.
        Zenthra.Engine.UI.UIText gems = stage.Node.uiNode.topNode.gemBtn.node.countLabel;
        Assert.Equal("500", gems.Text);

        // A store offer paid in gems.
        stage.Tap(Card<StoreItemNode>(Shop(stage), 1, 4, GoldBag));
        Assert.Equal("450", gems.Text);

        // A revive bought with gems, from the window over the battle.
        var outcomes = new System.Collections.Generic.List<bool>();
        // The window reports its outcome through the callback; a paid revive must report true
        // exactly once.
        var revive = new Zenthra.MainScreen.Windows.ReviveWindow(outcomes.Add);
        PopupManager.Instance.showWindow(revive);
        stage.Run(30);
        revive.costGemBtnEvent();
        Assert.Equal([true], outcomes);
        // The revive took 30 gems from the 450 left by the store offer.
        Assert.Equal("420", gems.Text);
        PopupManager.Instance.hideAllWindow(null);

        // Gems gained are shown when their reward lands; a payment shows what is held then.
        data.addGem(100, null);
        Assert.Equal("420", gems.Text);
        // 420 shown plus 100 still to land less 20 paid gives 500. A payment writes the amount
        // held, so the waiting gain shows up with it.
        data.costGem(20, null);
        Assert.Equal("500", gems.Text);
    }

    // How many handlers an event of the main screen or its data holds now.
    private static int Handlers(object owner, string name) =>
        (
            owner
                .GetType()
                .GetField(
                    name,
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.NonPublic
                )
                ?.GetValue(owner) as System.Delegate
        )
            ?.GetInvocationList()
            .Length ?? 0;

    [Fact]
    public void APriceButtonReloadedTwiceFollowsTheScreenOnceAndLetsGoWhenDisposed()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage(gems: 100);
        EducationNode node = stage.Node;
        StoreItemNode bag = Card<StoreItemNode>(Shop(stage), 1, 4, GoldBag);
        (object owner, string name)[] events =
        [
            (node, nameof(EducationNode.onDestroyAction)),
            (node.mainData, nameof(EducationData.buyStoreItemSuccEvent)),
            (node.mainData, nameof(EducationData.changeResourceEvent)),
            (node.mainData, nameof(EducationData.purchasePrivilegeCardAction)),
        ];
        // The counts before the button exists are the level that disposal has to return to.
        int[] before = [.. events.Select(e => Handlers(e.owner, e.name))];
        // A name that matches no field would count as 0 each time, and the comparisons below would
        // pass without testing anything. Requiring a handler at the start rules that out.
        Assert.All(before, count => Assert.True(count > 0)); // the field names are the events'

        // Its red dot follows the screen's closing on its own, from the moment it is made.
        var button = (StoreItemPurchaseButton)
            Zenthra.Engine.UI.UIPackage.CreateObject("StoreUI", "StoreItemPurchaseButton")!;
        // Counted again once the button is made, so that handlers added by its creation are not
        // taken for those that reload adds.
        int[] made = [.. events.Select(e => Handlers(e.owner, e.name))];
        button.reload(node, bag.itemData!, bag.costData, 1);
        // The second reload must not subscribe again: each event may gain one handler over the
        // count after creation, where a doubled subscription would give two.
        button.reload(node, bag.itemData!, bag.costData, 2);
        Assert.Equal(
            made.Select(count => count + 1),
            events.Select(e => Handlers(e.owner, e.name))
        );

        button.Dispose();
        // The comparison is with the counts from before creation, so the handlers of reload and
        // those of the red dot must both be gone.
        Assert.Equal(before, events.Select(e => Handlers(e.owner, e.name)));
    }
}
