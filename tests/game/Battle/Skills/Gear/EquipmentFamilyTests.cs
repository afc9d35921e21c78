/*
 * Starts single equipment skills on a test hero and checks what they do to the hero's properties,
 * signs, bullets and charge. Each test opens an engine for its own length, takes a hero from
 * GearFixture whose listed properties begin at 0, fills a config row and starts the skill with
 * GearFixture.equip. It then raises the hero's hooks by hand or ticks the skill manager, and reads
 * the result. Row fields must be set before equip, and handlers that record must be added before
 * the hook they listen to is raised.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class EquipmentFamilyTests
{
    /// <summary>
    /// Each numeric field has a different value, so a skill that reads the wrong field gives a
    /// number its case does not expect.
    /// </summary>
    private static EquipmentSkillConfig numbers(string className) =>
        new()
        {
            Id = 9,
            ClassName = className,
            Count = 3,
            Rate = 0.25f,
            Mul = 1.5f,
            Time = 4f,
            MaxRange = 2.5f,
        };

    /// <summary>
    /// Each case pairs a skill class with the property it feeds and the row value expected there:
    /// Count 3 for attack, Time 4 for zjStunTime, MaxRange 2.5 for qtRepulseRange.
    /// </summary>
    [Theory]
    [InlineData(nameof(EquipmentSkillByAttack), "attack", 3)]
    [InlineData(nameof(EquipmentSkillByHealthRate), "healthRate", 0.25)]
    [InlineData(nameof(EquipmentSkillByGjCritDmgRate), "gjCritDmgRate", 1.5)]
    [InlineData(nameof(EquipmentSkillByQtRepulseRange), "qtRepulseRange", 2.5)]
    [InlineData(nameof(EquipmentSkillByZjStunTime), "zjStunTime", 4)]
    [InlineData(nameof(EquipmentSkillByOriginHealth), "health", 250)] // 1000 base health x 0.25
    public void PropertyRowsHoldTheirValueWhileTheyRunAndLeaveZeroBehind(
        string className,
        string property,
        double expected
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        hero.ins!.originMaxHealth = 1000;
        var skill = GearFixture.equip<EquipmentSkill>(hero, numbers(className));
        // A second read would turn 250 into 4000 x 0.25 = 1000, so the next check fails if the
        // skill follows later changes.
        hero.ins.originMaxHealth = 4000; // read once, at the start
        Assert.Equal(expected, hero.getProperty(property), 5);
        skill.stop(false);
        Assert.Equal(0, hero.getProperty(property));
    }

    [Fact]
    public void QtSignsRaiseAPropertyByWholeStepsUpToTheCap()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Count is the signs per step, Count1 the most steps and Rate the gain per step: 5 signs
        // make one step (0.1), while 9 would make three but stop at two (0.2).
        EquipmentSkillConfig row = GearFixture.row(5, nameof(EquipmentSkillByQtSignAttackRate));
        (row.Count, row.Count1, row.Rate) = (3, 2, 0.1f);
        GearFixture.equip<EquipmentSkill>(hero, row);
        var seen = new List<double>();
        foreach (int total in new[] { 0, 2, 3, 5, 6, 9 })
        {
            // The argument is the new total, not the gain. If totals were summed, the 5 after 2
            // and 3 would make 10 and already give 0.2.
            hero.changeQtsignCountAction!(total);
            // Rounding removes the float error of 0.1f, so the list can be compared exactly.
            seen.Add(System.Math.Round(hero.getProperty("attackRate"), 5));
        }
        Assert.Equal(new double[] { 0, 0, 0.1, 0.1, 0.2, 0.2 }, seen);
    }

    [Fact]
    public void OnlyTheFirstQtSignSkillOfAHitPutsItsSignOn()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var sign = new ElementConfig
        {
            Id = 3,
            Type = "qtsign",
            TriggerCount = 1,
        };
        var signs = new List<int>();
        hero.triggerElementAction += ps => signs.Add(ps.con!.TriggerCount);
        hero.setPropertyValue("qtTriggerCount", "t", 2, false, 0);
        // Both rows link to the same sign object but have ids 20 and 21, so the two skills run
        // under separate tags.
        for (int i = 0; i < 2; i++)
        {
            EquipmentSkillConfig row = GearFixture.row(20 + i, nameof(EquipmentSkillByQtSign));
            row.ElementId.Add(3);
            var bullets = new BulletConfigRoot();
            bullets.Element[3] = sign;
            row.reload(bullets);
            GearFixture.equip<EquipmentSkill>(hero, row);
        }

        UnitHurtParameters hit = GearFixture.normalHit(hero);
        // One raise hands the same hit to both skills, and the list must still end with a single
        // entry: 1 from the row plus 2 from qtTriggerCount.
        hero.hurtFinalStopEvent!(hit);
        Assert.Equal(new[] { 3 }, signs); // one sign, grown by the hero's extra count
        Assert.Equal(1, sign.TriggerCount); // the table's row is left alone
    }

    [Fact]
    public void TheBurstSpendsBankedSignsOnlyBeyondItsCount()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        (Hero target, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.row(6, nameof(EquipmentSkillByLQ));
        (row.Count, row.Rate) = (5, 0.5f);
        var lq = GearFixture.equip<EquipmentSkillByLQ>(hero, row);
        var bursts = new List<double>();
        hero.hurtStartEvent += ps => bursts.Add(ps.change);

        // Five signs only equal Count, so the attack must not burst; the sixth passes it, and
        // spending 5 leaves 1 banked.
        hero.changeQtsignCountAction!(5);
        lq.heroAttackEvent(target, 1, UnitHurtSource.Normal, 0);
        Assert.Empty(bursts);
        hero.changeQtsignCountAction!(6);
        lq.heroAttackEvent(target, 1, UnitHurtSource.Normal, 0);
        Assert.Equal(new[] { -50.0 }, bursts); // half the hero's attack of 100
        Assert.Equal(1, lq.bankedSigns);
        hero.changeQtsignCountAction!(0); // a loss leaves no more than the hero holds
        Assert.Equal(0, lq.bankedSigns);
    }

    [Fact]
    public void ChargeSkillsKeepChargingOnUntilTheLastOneStops()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // The charge must start first, because the skills act on the hero's chargeObject.
        hero.startCharge();
        var a = GearFixture.equip<EquipmentSkill>(
            hero,
            GearFixture.row(1, nameof(EquipmentSkillByCharge))
        );
        var b = GearFixture.equip<EquipmentSkill>(
            hero,
            GearFixture.row(2, nameof(EquipmentSkillByCharge))
        );
        Assert.True(hero.chargeObject!.effectObj.result);
        // Both skills hold the same flag, so stopping one must not clear it while the other still
        // runs.
        a.stop(false);
        Assert.True(hero.chargeObject.effectObj.result);
        b.stop(false);
        Assert.False(hero.chargeObject.effectObj.result);
    }

    [Fact]
    public void BladesSearchEveryFifthOfASecondOnTheBattleClockAndFireNothingWithoutAFoe()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.row(8, nameof(EquipmentSkillByZJ));
        row.reload(null);
        var zj = GearFixture.equip<EquipmentSkillByZJ>(hero, row);
        int fired = 0;
        hero.beforeCreateBulletAction += (_, _) => fired++;
        // This runs ten updates of 0.1 s with no other unit created, so the skill must still be in
        // Prepare and no bullet counted.
        GearFixture.tick(hero, 1f);
        Assert.Equal((0, EquipmentSkillByZJStatus.Prepare), (fired, zj.status));
    }
}
