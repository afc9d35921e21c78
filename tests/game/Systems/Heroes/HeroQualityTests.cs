/*
 * Checks what a hero's quality costs and how changes in the hero's totals are announced, using
 * EducationData over a small game world. Start builds that world from given amounts of gold and of
 * resource 201, the chips of hero 1. The tests spend or upgrade through EducationData, then read
 * the resource counts and the events. Start leaves the world for the caller to dispose, so the
 * tests keep it in a using block while they work with the data.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroQualityTests
{
    // Gold and the hero's chips, with one hero.
    private static (GameWorld world, EducationData data) Start(double gold, double chips)
    {
        var resources = new ResourceConfigRoot();
        resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold, Count = gold };
        resources.Config[201] = new ResourceConfig { Id = 201, Count = chips };
        GameWorld world = ModesWorld.Start(
            ("resource", nameof(ResourceDataHandler), resources),
            ("hero", nameof(HeroDataHandler), HeroTables.OneHero())
        );
        // The login comes before EducationData is made, so preload runs with a player logged in.
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        return (world, data);
    }

    [Fact]
    public void SpendingFailsWhenShortUnlessForcedAndIsAnnouncedEitherWay()
    {
        var (world, data) = Start(gold: 30, chips: 0);
        using (world)
        {
            var changed = new List<int>();
            data.changeResourceEvent += changed.Add;

            Assert.False(data.costResource(Resource.Gold, 50));
            Assert.Equal(30, data.resourceCount(Resource.Gold));
            Assert.True(data.costResource(Resource.Gold, 20));
            Assert.True(data.costResource(Resource.Gold, 50, null, true)); // forced: the whole rest goes
            Assert.Equal(0, data.resourceCount(Resource.Gold));
            Assert.False(data.costResource(999, 1)); // no such resource: nothing saved or announced
            Assert.Equal(0, data.resourceCount(999));
            // The refused cost is announced as well as the two that went through, while the
            // unknown resource 999 adds no entry. An entry is the resource's id, here gold's.
            Assert.Equal([1, 1, 1], changed);
        }
    }

    /// <summary>
    /// The first step costs 50: 49 chips are refused and kept whole, and 500 leave 450. Gold stays
    /// at 1000 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(49, false, 0, 49)]
    [InlineData(50, true, 1, 0)] // exactly the need leaves nothing
    [InlineData(500, true, 1, 450)]
    public void AQualityStepCostsTheHerosOwnChips(
        double chips,
        bool raised,
        int quality,
        double left
    )
    {
        var (world, data) = Start(gold: 1000, chips: chips);
        using (world)
        {
            HeroData hero = data.heroDataRoot.getData(1)!;
            Assert.Equal(raised, data.upgradeHeroQuality(hero));
            Assert.Equal((quality, left), (hero.quality, data.resourceCount(201)));
            Assert.Equal(1000, data.resourceCount(Resource.Gold));
        }
    }

    [Fact]
    public void TheTopQualityTakesNoMoreChips()
    {
        var (world, data) = Start(gold: 0, chips: 5000);
        using (world)
        {
            HeroData hero = data.heroDataRoot.getData(1)!;
            int steps = 0;
            // The loop stops at the first refusal. 3200 chips are left by then, so the top quality
            // ends it and not a lack of chips.
            while (data.upgradeHeroQuality(hero))
                steps++;
            // 50 + 100 + ... + 400 for the eight steps.
            Assert.Equal((8, 8, 5000 - 1800.0), (steps, hero.quality, data.resourceCount(201)));
        }
    }

    [Fact]
    public void AGearChangeReportsHowTheTotalsMovedNowOrForLater()
    {
        var (world, data) = Start(gold: 0, chips: 0);
        // The floating notice goes on a stage of this test's own.
        Zenthra.Game.Tests.Shell.ShellFixture.useGamePackages();
        var root = new Zenthra.Engine.UI.UIRoot(1500, 2668);
        using (world)
        {
            // Sets the totals to compare against, so the first notice below finds no difference.
            data.updateHeroProperty();
            var kept = new List<(double, double)>();
            data.onSaveHeroPropertyChangeEvent += c => kept.Add((c.atk, c.hp));

            // With false the change goes to the save event, even when it is (0, 0); with true it
            // goes to the floating notice and the event stays silent. The callback updates the
            // totals itself, and the notice reports how far they moved: the new attack of 130 is a
            // gain of 30.
            data.playPropertyUpdateNotice(data.updateHeroProperty, false); // nothing changed
            data.playPropertyUpdateNotice(
                () =>
                {
                    data.heroConfigRoot.getConfig(1)!.Basic.Attack = 130;
                    data.updateHeroProperty();
                },
                true
            );
            // Shown at once as the floating notice, not kept.
            Assert.Equal([(0.0, 0.0)], kept);
            Assert.Equal(
                HeroPropertyChangeObject.BuildEquipNotice(30, 0),
                Global.Instance.equipInformationNode?.infoNode.titleLabel.Text
            );
        }
        root.Dispose();
    }
}
