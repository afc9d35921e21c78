/*
 * Checks relic grants, chip payments and the hero totals that relics feed. PlayRelicLevels holds
 * the whole sequence: it builds a world, grants relics, pays for a level, then compares health and
 * attack at levels 2 and 3. One test runs it alone and the other runs it after a world in which
 * equipment was worn, and the same expected totals show that nothing carries over. Totals are
 * recomputed with updateHeroProperty before they are read.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Relics;

namespace Zenthra.Game.Tests.Systems.Relics;

[Collection(EngineCollection.Name)]
public sealed class RelicOperationTests
{
    private static RelicConfigRoot Table()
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
            Suit =
            {
                [1] = new RelicSuitConfig
                {
                    Id = 1,
                    IdList = { 1 },
                    Skill =
                    {
                        new RelicSkillConfig
                        {
                            // In force from level 1, so the suit counts in all the totals below:
                            // Rate adds to attack and Rate1 to health.
                            Level = 1,
                            ClassName = "RelicSuitPropertySkill",
                            Rate = 0.1f,
                            Rate1 = 0.5f,
                        },
                    },
                },
            },
        };
        root.Config[1] = new RelicConfig
        {
            Id = 1,
            Quality = 1,
            Skill =
            {
                new RelicSkillConfig
                {
                    // The relic is at level 2 when the totals are first read, so this row must not
                    // count until setLevel(3).
                    Level = 3,
                    ClassName = "RelicSkillByAttackRate",
                    Rate = 0.25f,
                },
                new RelicSkillConfig
                {
                    Level = 3,
                    ClassName = "RelicSkillByHealthRate",
                    Rate = 0.5f,
                },
            },
            Property =
            {
                new RelicPropertyConfig
                {
                    // The value is 100 at level 1 and grows by 20 a level: 120 at level 2, 140 at
                    // level 3.
                    Property = "health",
                    PropertyValue = 100,
                    AddValueByLevel = 20,
                },
            },
        };
        return root;
    }

    [Fact]
    public void GrantsUnlockOnceThenTurnIntoChipsAndChipsPayTheLevels() => PlayRelicLevels();

    [Fact]
    public void ALoadoutWornInAnEarlierWorldDoesNotReachTheRelicTotals()
    {
        // The block disposes the earlier world before PlayRelicLevels builds its own.
        using (var earlier = new EquipmentWorld())
        {
            earlier.data.addEquipment(EquipmentTable.JadeRing, 4, 1, "store");
            earlier.data.setSuitSlot(null, 2, EquipmentTable.JadeRing, 4);
        }
        PlayRelicLevels();
    }

    private static void PlayRelicLevels()
    {
        var hero = new HeroConfigRoot
        {
            Config =
            {
                [1] = new HeroConfig
                {
                    Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                },
            },
        };
        using var world = new GameWorld(
            files =>
            {
                files.bytes("hero.bytes", hero);
                files.bytes("relic.bytes", Table());
            },
            "hero",
            "relic"
        );
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        var events = new List<string>();
        // Each handler notes the relic's state as the event is raised, so the list also proves
        // that chips and level are updated beforehand.
        data.relicUnlockEvent += r => events.Add("unlock");
        data.relicAddChipEvent += r => events.Add("chip" + r.chipCount);
        data.relicUpgradeEvent += r => events.Add("up" + r.level);

        // Relic 7 has no row in the table, so this grant raises no event and is missing from the
        // list below.
        data.addRelic(7);
        data.addRelic(1);
        // A second grant of an owned relic turns into 10 chips, the UnlockCount of its quality.
        data.addRelic(1);
        RelicData relic = data.relicDataRoot.getData(1)!;
        Assert.Equal(new[] { "unlock", "chip10" }, events);
        Assert.True(data.upgradeRelicLevel(relic));
        Assert.Equal((2, 5), (relic.level, relic.chipCount));
        // The first upgrade took 5 of the 10 chips, and the 5 left do not pay for level 3. A
        // refusal raises no event, so "up2" stays last.
        Assert.False(data.upgradeRelicLevel(relic));
        Assert.Equal("up2", events[^1]);

        data.updateHeroProperty();
        // The hero's 1000 and the relic's level-2 120, times the suit's health rate 1 + 0.5. The relic's own
        // attack-rate row waits for level 3, as in battle; its health-rate row never counts in the totals.
        Assert.Equal(1680, data.getProperty("health"), 3);
        Assert.Equal(100 * (1 + 0.1), data.getProperty("attack"), 3);
        // Sets the level without paying chips, since the relic cannot afford it.
        relic.setLevel(3);
        data.updateHeroProperty();
        // Rates are added before multiplying: 100 * 1.35 = 135, where multiplying them one after
        // another would give 137.5.
        Assert.Equal(100 * (1 + 0.1 + 0.25), data.getProperty("attack"), 3);
        // 1000 + 140 = 1140, times 1.5 gives 1710. The relic's own health rate has reached its
        // level but is still left out.
        Assert.Equal(1140 * (1 + 0.5), data.getProperty("health"), 3);
    }
}
