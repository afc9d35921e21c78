/*
 * Exercises the relic skill rows through a hero they are attached to, without a real fight. The
 * relic helper starts a row by its class name, and the tests then read what it did in one of three
 * ways: from the hero's properties, from a crit probe, or from the hero's hook that runs before a
 * hit. Each test builds its engine first, disposes it at the end, and works on heroes of its own,
 * so no row outlives its test. Expected values come straight from the fixed numbers in the
 * helper's config.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Relics;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Relics;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>Relic rows started as a relic starts them, with count 3, rate 0.25 and time 1.5.</summary>
public sealed class RelicSkillTests
{
    /// <summary>
    /// The row class is found by name through the hero, and a result of another type fails at the
    /// cast. The level goes into the tag, so one class started at levels 1 and 2 gets the tags
    /// RelicSkill7_1 and RelicSkill7_2 and both rows run. Count and Count1, like Rate and Rate1,
    /// hold different numbers, so a row that reads the wrong one misses the expected value.
    /// </summary>
    private static RelicSkillBase relic(Hero hero, string className, int level = 1) =>
        (RelicSkillBase)
            hero.triggerSkillInterval(
                className,
                "RelicSkill7_" + level,
                false,
                new Dictionary<string, object?>
                {
                    ["config"] = new RelicSkillConfig
                    {
                        Level = level,
                        ClassName = className,
                        Count = 3,
                        Count1 = 9,
                        Rate = 0.25f,
                        Rate1 = 0.75f,
                        Time = 1.5f,
                        Interval = 4f,
                    },
                },
                false
            )!;

    /// <summary>
    /// The third value tells which config number the row uses: 3 is the count, 0.25 the rate and
    /// 1.5 the time. Two classes write the same health property, one with the plain count and one
    /// with a share of the base.
    /// </summary>
    [Theory]
    [InlineData(nameof(RelicSkillByAttack), "attack", 3.0)]
    [InlineData(nameof(RelicSkillByAttackRate), "attackRate", 0.25)]
    [InlineData(nameof(RelicSkillByHealth), "health", 3.0)]
    [InlineData(nameof(RelicSkillByHealthRate), "healthRate", 0.25)]
    [InlineData(nameof(RelicSkillByOriginHealth), "health", 250.0)] // a quarter of the base 1000
    [InlineData(nameof(RelicSkillByNormalDamageRate), "normalDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByGjBackCount), "gjBackCount", 3.0)]
    [InlineData(nameof(RelicSkillByGjAnimeTime), "gjAnimeTime", 0.25)]
    [InlineData(nameof(RelicSkillByGjCritRate), "gjCritRate", 0.25)]
    [InlineData(nameof(RelicSkillByQtTriggerCount), "qtTriggerCount", 3.0)]
    [InlineData(nameof(RelicSkillByZjProbability), "zjProbability", 0.25)]
    [InlineData(nameof(RelicSkillByZjEnemyCount), "zjEnemyCount", 3.0)]
    [InlineData(nameof(RelicSkillByZjStunTime), "zjStunTime", 1.5)] // the row's time
    [InlineData(nameof(RelicSkillByLqDamageRate), "lqDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByZjDamageRate), "zjDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByDodge), "dodge", 0.25)]
    [InlineData(nameof(RelicSkillByHeartCureRate), "heartCureRate", 0.25)]
    [InlineData(nameof(RelicSkillByBulletDamageReduce), "bulletDamageReduce", 0.25)]
    [InlineData(nameof(RelicSkillByMobsDamageReduce), "mobsDamageReduce", 0.25)]
    [InlineData(nameof(RelicSkillByBossDamageReduce), "bossDamageReduce", 0.25)]
    [InlineData(nameof(RelicSkillByTipsBagDamageRate), "tipsBagDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByJzDmageRate), "jzDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByDfDmageRate), "dfDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByQbDmageRate), "qbDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByCjQbDmageRate), "cjqbDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByZxqbDmageRate), "zxqbDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByBxqbDmageRate), "bxqbDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByElecDamageRate), "elecDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByFreezeDamageRate), "freezeDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByDotDamageRate), "dotDamageRate", 0.25)]
    [InlineData(nameof(RelicSkillByXlTime), "xlTime", 1.5)] // the row's time
    public void APropertyRowHoldsItsValueWhileItRuns(
        string className,
        string property,
        double value
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Has to be in place before the row starts, so that a share worked out at the start finds
        // the base: 0.25 of 1000 gives 250. The other cases do not depend on it.
        hero.ins!.originMaxHealth = 1000;
        RelicSkillBase skill = relic(hero, className);
        Assert.Equal(value, hero.getProperty(property), 5);
        // The row is the property's only contributor here, so reading 0 afterwards shows that the
        // stop took back its whole share.
        skill.stop(false);
        Assert.Equal(0, hero.getProperty(property));
    }

    /// <summary>
    /// Levels 1 and 3 give the two rows separate tags, so the second start neither replaces the
    /// first nor is dropped: 0.25 + 0.25 = 0.5.
    /// </summary>
    [Fact]
    public void TwoRowsOfOnePropertyAddUpUnderTheirOwnTags()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RelicSkillBase first = relic(hero, nameof(RelicSkillByDodge), 1);
        relic(hero, nameof(RelicSkillByDodge), 3);
        Assert.Equal(0.5, hero.getProperty("dodge"), 5);
        // Stopping one row may take only that row's share. Clearing the whole property would leave
        // 0 instead of 0.25.
        first.stop(false);
        Assert.Equal(0.25, hero.getProperty("dodge"), 5);
    }

    // A crit row raises the chance (or the damage) of the hits of its own source that can crit; the plain ones of
    // every source.
    [Theory]
    [InlineData(nameof(RelicSkillByCritRate), 0, false)]
    [InlineData(nameof(RelicSkillByCritRateForAttack), UnitHurtSource.Normal, false)]
    [InlineData(nameof(RelicSkillByCritRateForPet), UnitHurtSource.Pet, false)]
    [InlineData(nameof(RelicSkillByCritRateForDF), UnitHurtSource.DF, false)]
    [InlineData(nameof(RelicSkillByCritRateForShockWave), UnitHurtSource.ShockWave, false)]
    [InlineData(nameof(RelicSkillByCritRateForAQ), UnitHurtSource.AQ, false)]
    [InlineData(nameof(RelicSkillByCritRateForJZ), UnitHurtSource.JZ, false)]
    [InlineData(nameof(RelicSkillByCritDmgRate), 0, true)]
    [InlineData(nameof(RelicSkillByCritDmgRateForAttack), UnitHurtSource.Normal, true)]
    public void ACritRowRaisesOnlyTheHitsOfItsSource(string className, int source, bool damage)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // The probe answers with a pair, the added crit chance first and the added crit damage
        // second. The row's rate of 0.25 therefore belongs in the first place for a chance row and
        // in the second for a damage row, with the other place staying 0.
        relic(hero, className);
        (double, double) crit(int from, bool canCrit = true) =>
            GearFixture.crit(hero, from, canCrit);
        (double, double) raised = damage ? (0, 0.25) : (0.25, 0);

        // Source 0 in the table marks a row that is bound to no source. Such a row is probed with
        // Ele, a bound one with its own source.
        Assert.Equal(raised, crit(source == 0 ? UnitHurtSource.Ele : source));
        // No row in the table is bound to Bullet, so this hit is foreign to each bound row and
        // must get (0, 0), while an unbound row raises it as well.
        Assert.Equal(source == 0 ? raised : (0, 0), crit(UnitHurtSource.Bullet));
        // Uses the source that was raised above, so only the missing ability to crit can explain
        // the zeros.
        Assert.Equal((0.0, 0.0), crit(source == 0 ? UnitHurtSource.Ele : source, canCrit: false));
    }

    // Boss rows add to hits on bosses, mob rows to hits on the others (a row naming no job is a mob); a target that
    // is no foe gets nothing, and two rows on one hit add up.
    [Theory]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByBoss), "boss", 0.25)]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByBoss), "mobs", 0.0)]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByMobs), "mobs", 0.25)]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByMobs), "boss", 0.0)]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByMobs), "hero", 0.0)]
    [InlineData(nameof(RelicSkillAddExtraDamageRateByFoe), "mobs", 0.0)]
    public void ExtraDamageGoesToHitsOnFoesOfTheRowsJob(
        string className,
        string target,
        double extra
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        (Hero other, HeroTestHost _) = GearFixture.hero();
        // Two levels mean two tags, so both rows stay active and both add to the same hit.
        relic(hero, className, 1);
        relic(hero, className, 2);
        // The second hero is a target that is no foe. The other names give a bare foe, which is a
        // boss only for "boss".
        Zenthra.Battle.Rules.HealthUnit struck = target switch
        {
            "hero" => other,
            _ => Foes.FoeFixtures.bare(target == "boss"),
        };
        var ps = new UnitHurtParameters(UnitHurtType.Normal)
        {
            sourceUnit = hero,
            targetUnit = struck,
        };
        // The hook is called by hand in place of a real hit. With no handler attached the call
        // throws, so a row that failed to hook in cannot pass as one that adds 0.
        hero.beforeTriggerHurtBySourceUnitAction!(ps);
        // Two rows of 0.25 make 0.5 on a matching target, and the other cases stay at 0. The ByFoe
        // class is among those, adding nothing even to a mob.
        Assert.Equal(extra * 2, ps.extraRate, 5);
    }
}
