/*
 * Checks equipment skills in two ways. Those that scale with health are bare objects with a
 * config, asked directly through rateAt; the others are equipped on a test hero, fed events and
 * ticks, and judged by the hero's properties, strikes or heals. In the hero tests the engine is
 * opened first and a row gets its numbers before it is equipped. The two charge heal tests share
 * their start through chargingHealer and differ in whether the skill is replaced midway.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class NumberedEquipmentSkillTests
{
    [Fact]
    public void ChargeLayersSetTheShootingTime()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        hero.startCharge();
        EquipmentSkillConfig row = GearFixture.row(12100, "");
        (row.Count, row.Count1, row.Mul, row.Mul1) = (1, 2, -0.2f, -0.4f);
        var skill = GearFixture.equip<EquipmentSkill12100>(hero, row);
        var seen = new List<double>();
        // The layer goes back to 0 at the end to show that the property follows the current layer
        // and keeps nothing from a higher one.
        foreach (int layer in new[] { 1, 2, 0 })
        {
            hero.chargeObject!.chargeLayer = layer;
            seen.Add(System.Math.Round(hero.getProperty("gjAnimeTime"), 5));
        }
        Assert.Equal(new[] { -0.2, -0.4, 0 }, seen);
        // The loop ended on layer 0, where the property is already 0, so a layer with a bonus is
        // set again to give the stop something to undo.
        hero.chargeObject!.chargeLayer = 2;
        skill.stop(false);
        Assert.Equal(0, hero.getProperty("gjAnimeTime"));
    }

    [Theory]
    [InlineData(1.0f, 2f)] // 0.125 x 2^4
    [InlineData(0.75f, 0.5f)] // 0.125 x 2^2
    [InlineData(0.45f, 0f)]
    public void CritDamageGrowsWithHealth(float share, float expected)
    {
        // rateAt needs only skillConfig and the share, so there is no engine or hero. Steps are
        // counted from the threshold Mul: (1.0 - 0.5) / 0.125 = 4 and (0.75 - 0.5) / 0.125 = 2.
        // Rate is multiplied by Count once a step. Below the threshold the result is 0, not Rate.
        var skill = new EquipmentSkill32500
        {
            skillConfig = new EquipmentSkillConfig
            {
                Mul = 0.5f,
                Mul1 = 0.125f,
                Count = 2,
                Rate = 0.125f,
            },
        };
        Assert.Equal(expected, skill.rateAt(share), 5);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.35f, 0.1f)] // two started steps of 0.1 below half health
    [InlineData(0.05f, 0.25f)]
    public void AttackGrowsAsHealthFalls(float share, float expected)
    {
        // A step counts as soon as it is started, so the number is rounded up: at 0.35 it is 0.15
        // / 0.1 = 1.5, so 2 steps of 0.05; at 0.05 it is 4.5, so 5 steps and 0.25. At exactly half
        // health no step has started.
        var skill = new EquipmentSkill51500
        {
            skillConfig = new EquipmentSkillConfig
            {
                Mul = 0.5f,
                Mul1 = 0.1f,
                Rate = 0.05f,
            },
        };
        Assert.Equal(expected, skill.rateAt(share), 5);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 3)] // the partner row replaces the count
    public void EveryNthNormalHitStrikesAtTheHero(int partnerCount, int n)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // This row is the one that strikes, so it is built with a bullet; the partner below only
        // carries a number and is a plain row.
        EquipmentSkillConfig row = GearFixture.withBullet(43500, nameof(EquipmentSkill43500_1));
        row.Count = 5;
        GearFixture.equip<EquipmentSkill>(hero, row);
        if (partnerCount > 0)
        {
            EquipmentSkillConfig partner = GearFixture.row(43501, nameof(EquipmentSkill43500_2));
            partner.Count = partnerCount;
            GearFixture.equip<EquipmentSkill>(hero, partner);
        }
        List<int> kinds = GearFixture.strikes(hero);
        for (int i = 0; i < 10; i++)
        {
            hero.hurtFinalStopEvent!(GearFixture.normalHit(hero));
            hero.hurtFinalStopEvent!(GearFixture.normalHit(hero, UnitHurtSource.Pet)); // not normal
        }
        // Whole division drops the unfinished round: 10 / 5 = 2, and 10 / 3 = 3 with the tenth hit
        // left over. Counting the pet hits too would give 4 and 6.
        Assert.Equal(10 / n, kinds.Count);
        Assert.All(kinds, k => Assert.Equal(CreateBulletType.JQ, k));
    }

    [Fact]
    public void ANegativePartnerCountMakesEveryHitTakenStrike()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.withBullet(53500, nameof(EquipmentSkill53500_1));
        row.Count = 4;
        EquipmentSkillConfig partner = GearFixture.row(53501, nameof(EquipmentSkill53500_2));
        // Added to the row's 4 this makes 0, and taken in its place it is negative. Either way the
        // skill has to treat a count below 1 as a strike on each hit.
        partner.Count = -4;
        var skill = GearFixture.equip<EquipmentSkill>(hero, row);
        GearFixture.equip<EquipmentSkill>(hero, partner);
        List<int> kinds = GearFixture.strikes(hero);
        for (int i = 0; i < 3; i++)
            skill.hurtEvent(GearFixture.normalHit(hero));
        // Three hits are fewer than the row's own Count of 4, so without the partner there would
        // be no strike at all.
        Assert.Equal(3, kinds.Count);
    }

    [Fact]
    public void EachHitTakenRestartsTheDodgeWindow()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.row(63502, nameof(EquipmentSkill63500_2));
        (row.Rate, row.Time) = (0.3f, 2f);
        var skill = GearFixture.equip<EquipmentSkill>(hero, row);
        skill.hurtEvent(GearFixture.normalHit(hero));
        GearFixture.tick(hero, 1f);
        skill.hurtEvent(GearFixture.normalHit(hero));
        GearFixture.tick(hero, 1.9f);
        // At 2.9 s the first hit's window, due to end at 2 s, is over, so this bonus rests on the
        // second hit. It is 0.3 and not 0.6: a new hit renews the time and does not stack.
        Assert.Equal(0.3, hero.getProperty("dodge"), 5);
        GearFixture.tick(hero, 0.2f); // 3.1 s: two seconds after the second hit
        Assert.Equal(0, hero.getProperty("dodge"));
    }

    [Fact]
    public void NormalDamageStacksThroughAWaveUpToTheCapAndRestartsWithTheNext()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.row(22500, "");
        (row.Rate, row.Count, row.Interval) = (0.1f, 3, 1f);
        GearFixture.equip<EquipmentSkill22500>(hero, row);
        var seen = new List<double>();
        host.battle.waveStayEvent!();
        for (int i = 0; i < 4; i++)
        {
            // Read before the tick, because the first stack is there as soon as the wave's stay
            // begins.
            seen.Add(System.Math.Round(hero.getProperty("normalDamageRate"), 5));
            GearFixture.tick(hero, 1f);
        }
        host.battle.waveStayEvent!();
        seen.Add(System.Math.Round(hero.getProperty("normalDamageRate"), 5));
        // The readings at 0, 1 and 2 s climb by Rate, the one at 3 s is held by the Count of 3
        // stacks, and the new wave starts again from one stack.
        Assert.Equal(new[] { 0.1, 0.2, 0.3, 0.3, 0.1 }, seen);
    }

    // A hero at 100 of 1000 health who has begun to charge, wearing the charge heal: an eighth of max health each
    // second, half of it a battle at most.
    private static (
        Hero hero,
        EquipmentSkillConfig row,
        EquipmentSkill42500_1 skill,
        List<double> heals
    ) chargingHealer()
    {
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        hero.startCharge();
        EquipmentSkillConfig row = GearFixture.row(42500, nameof(EquipmentSkill42500_1));
        (row.Rate, row.Rate1, row.Interval) = (0.125f, 0.5f, 1f);
        var skill = GearFixture.equip<EquipmentSkill42500_1>(hero, row);
        var heals = new List<double>();
        hero.cureCalRealChangeEvent += ps => heals.Add(ps.count);
        hero.ins!.setCurrentHealth(100, false);
        // Begun last, once the skill and the heal listener are both in place, so that not even the
        // first heal is missed.
        hero.chargeObject!.beginChargeAction!(hero.chargeObject);
        return (hero, row, skill, heals);
    }

    [Fact]
    public void ChargingHealsEachIntervalUntilTheBattleLimit()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var (hero, _, skill, heals) = chargingHealer();
        // Ten seconds leave time for more than four heals, so it is the limit of Rate1 that ends
        // them, at 4 x 0.125 = 0.5.
        GearFixture.tick(hero, 10f);
        Assert.Equal(new[] { 125.0, 125, 125, 125 }, heals); // an eighth of 1000, four times
        Assert.Equal(0.5f, skill.healedShare, 5);
    }

    [Fact]
    public void ABattleContinuedFromItsRecordKeepsWhatTheChargeHealedBefore()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var (hero, row, skill, heals) = chargingHealer();
        GearFixture.tick(hero, 1.5f);
        // Ending the charge here means that later heals can come only from the charge begun again
        // below.
        hero.chargeObject!.endChargeAction!(hero.chargeObject);
        // Two heals within 1.5 s show that the first does not wait out a full interval. They use 2
        // x 0.125 = 0.25 of the 0.5 allowed.
        Assert.Equal(2, heals.Count);

        // The app closes; the piece starts its skill afresh and the record is applied.
        hero.removeSkillBySkill(skill);
        skill = GearFixture.equip<EquipmentSkill42500_1>(hero, row);
        // Fired after the new skill is equipped, so that it can take up the share already used.
        // Without that share it would heal four more times and the total would be 6.
        hero.reloadByRecordSuccAction!();
        // Health goes back to 100 so that a full health bar cannot be what cuts the heals short.
        hero.ins!.setCurrentHealth(100, false);
        hero.chargeObject.beginChargeAction!(hero.chargeObject);
        GearFixture.tick(hero, 10f);
        Assert.Equal(4, heals.Count); // the half of the battle's limit left, not a whole new limit
        Assert.Equal(0.5f, skill.healedShare, 5);
    }
}
