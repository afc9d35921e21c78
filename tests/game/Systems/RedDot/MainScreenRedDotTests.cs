/*
 * Checks that gaining a relic lights the dots from that relic up to its home tab button, and that
 * looking at it puts them out. The test builds a small world from a hero and a relic table,
 * changes relics through the main data object and calls dots.update before each reading. Seen or
 * unseen is what counts: the relic stays owned when the dot goes dark.
 */
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Relics;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class MainScreenRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static RelicConfigRoot Relics()
    {
        var root = new RelicConfigRoot
        {
            Chip =
            {
                [1] = new RelicChipConfig
                {
                    UnlockCount = 10,
                    BaseCount = 5,
                    UpgradeCount = 5,
                },
            },
        };
        // Quality 1 matches the key of the only chip row above.
        root.Config[1] = new RelicConfig { Id = 1, Quality = 1 };
        return root;
    }

    [Fact]
    public void ANewRelicLightsTheTalentTabUntilItIsLookedAt()
    {
        shared.engine.MakeCurrent();
        var world = new GameWorld(
            files =>
            {
                files.bytes(
                    "hero.bytes",
                    new HeroConfigRoot
                    {
                        Config =
                        {
                            [1] = new HeroConfig
                            {
                                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                            },
                        },
                    }
                );
                files.bytes("relic.bytes", Relics());
            },
            "hero",
            "relic"
        );
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        EducationNode node = stage.Node;
        RedDotUtils dots = node.redDotUtils;
        dots.update(0);
        // getObj makes an object for a key it lacks, so the false below would also hold for a
        // wrong key. The true after addRelic shows that the tree does use this one.
        RedDotObject relicDot = dots.getObj("Relic1");
        Assert.False(relicDot.isNew);
        Assert.False(dots.getObj(RedDotKey.Relic).isNew);

        node.mainData.addRelic(1); // unlocked and not yet seen
        dots.update(0);
        Assert.True(relicDot.isNew);
        Assert.True(dots.getObj(RedDotKey.RelicCollection).isNew);
        Assert.True(node.uiNode.tabBtn2.redPoint.Visible);

        // Reading the Relic root afterwards, rather than the single relic, also covers the
        // collection dot that was lit on the way.
        node.mainData.relicDataRoot.getData(1)!.view();
        dots.update(0);
        Assert.False(dots.getObj(RedDotKey.Relic).isNew);
    }
}
