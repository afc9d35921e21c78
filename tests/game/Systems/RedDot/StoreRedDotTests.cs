/*
 * Checks which prices of a store chest light a red dot: a free one at once, a key one when the
 * player holds enough keys, and a gem one not even when it can be paid. The test builds a
 * one-chest shop, finds each price's dot through the key its cost data gives, and calls
 * dots.update before reading. Counts are also read on the chest and on the store root, to show
 * that lit prices add up.
 */
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class StoreRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static StoreItemCostConfig Price(string costType, string resource, double amount)
    {
        var price = new StoreItemCostConfig
        {
            CostType = costType,
            ResourceType = resource,
            Count = amount,
            Limit = new StoreItemCostLimitConfig { Type = "none", Count = -1 },
        };
        // Every price pays out one gold, so gold needs a resource row too, although nothing here
        // costs it.
        price.Reward["gold"] = 1;
        return price;
    }

    // One chest on one tab: a free draw, a gem draw and a key draw.
    private static StoreConfigRoot Shop()
    {
        var root = new StoreConfigRoot();
        root.Config[1] = new StoreItemConfig
        {
            UnlockId = -1,
            Cost =
            {
                [1] = Price("free", "", 0),
                [2] = Price("normal", "gem", 100),
                [3] = Price("normal", "key1", 1),
            },
        };
        root.Module[1] = new StoreModuleConfig { Item = { 1 } };
        root.Tab[1] = new StoreTabConfig { Module = { 1 } };
        return root;
    }

    [Fact]
    public void FreeDrawsShowAtOnceKeyDrawsOnceTheKeysCoverThemAndGemDrawsNever()
    {
        shared.engine.MakeCurrent();
        var world = new GameWorld(
            files =>
            {
                var resources = new ResourceConfigRoot();
                foreach (int id in new[] { Resource.Gold, Resource.Gem, Resource.Key1 })
                    resources.Config[id] = new ResourceConfig { Id = id };
                // 1000 gems pay the price of 100 ten times over, so the gem dot does not stay dark
                // for want of gems.
                resources.Config[Resource.Gem].Count = 1000;
                files.bytes("resource.bytes", resources);
                files.bytes("unlockSystem.bytes", new UnlockSystemConfigRoot());
                files.bytes("store.bytes", Shop());
            },
            "resource",
            "unlockSystem",
            "store"
        );
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        RedDotUtils dots = stage.Node.redDotUtils;
        StoreItemData item = StoreDataHandler.Instance.dataRoot!.tabList[0].moduleList[0].itemList[
            0
        ];
        // Inside this method the local function hides the static Price that builds the configs.
        RedDotObject Price(int id) => dots.getObj(item.getCost(id)!.redDotKey);

        dots.update(0);
        Assert.Equal((true, false, false), (Price(1).isNew, Price(2).isNew, Price(3).isNew));
        Assert.Equal(1, dots.getObj(RedDotKey.Store).count);

        // One key is exactly the price, so just covering it must be enough.
        stage.Node.mainData.addResource(Resource.Key1, 1, null, false);
        dots.update(0);
        Assert.True(Price(3).isNew);
        // The free draw and the key draw each add 1; the gem draw adds nothing.
        Assert.Equal(2, dots.getObj(item.redDotKey).count);
    }
}
