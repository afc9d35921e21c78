/*
 * Checks how UnitHurtParameters turns a raw change into real damage or healing, and how a whole
 * hit travels between two units. Most tests build a parameter object, call calRealChange() and
 * read the results from that same object, so no health has to move. The last two call hurt()
 * instead and look at the events raised and the health left. Fighter stands in for both sides, and
 * its hook fields are set by a test before the calculation runs. Tests that need units first open
 * an engine, and its using declaration closes it when the test ends.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Units;

/// <summary>A health unit made without a scene: its skills, state machine and a health record.</summary>
internal sealed class Fighter : HealthUnit
{
    /// <summary>
    /// The record is started with its numbers and put in config under "ins" before prepareUnitIns()
    /// runs, which is how healthIns comes to hold this maximum. With maxHealth 300, a hit of -100
    /// later leaves 200.
    /// </summary>
    public Fighter(double maxHealth = 1000)
    {
        group = UnitGroup.Foe;
        create();
        HealthUnitIns ins = new();
        ins.start(new UnitInsParameters { maxHealth = maxHealth, attack = 100 });
        config = new Dictionary<string, object?> { ["ins"] = ins };
        prepareUnitIns();
    }
}

public sealed class DamageFormulaTests
{
    // Hand-worked: the crit bonus is base x dmgRate x (1 + extraDmgRate); a crit needs dmgRate above 1;
    // the bonus base is baseChange unless that is 0, then change.
    [Theory]
    [InlineData(-100, 1, 0.2, -100, 1, 2, 0.5, 1, -420, true)] // a hook adds 0.2: -120 - 300
    [InlineData(-100, 1, 0, 0, 1, 2, 0, 1, -300, true)] // no baseChange: the bonus is on change
    [InlineData(-100, 1, 0, -100, 1, 1, 0, 1, -100, false)] // a bonus of exactly 1 is no crit
    [InlineData(-100, 1, 0, -100, 0, 2, 0, 1, -100, false)] // the roll fails
    [InlineData(-100, 1, 0, -100, 1, 2, 0, 0.5, -150, true)] // final rate after the bonus
    [InlineData(-100, 1.5, 0, -100, -1, 0, 0, 1, -150, false)] // no crit data
    [InlineData(-100, 1, -3, -100, -1, 0, 0, 1, 0, false)] // a hook turned the hit into a heal: capped at 0
    [InlineData(0, 1, 0, 0, -1, 0, 0, 1, 0, false)] // nothing still takes the damage road
    public void TheDamageFormula(
        double change,
        double rate,
        double hookExtraRate,
        double baseChange,
        double critRate,
        double dmgRate,
        double extraDmgRate,
        double finalChangeRate,
        double expected,
        bool critical
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter source = new();
        Fighter target = new();
        // The hook adds to extraRate, which is summed with rate before the multiplication. In the
        // row with -3 the hit becomes -100 x (1 - 3) = 200, a heal, and the result is held at 0
        // rather than healing the target.
        source.beforeTriggerHurtBySourceUnitAction = p => p.extraRate += hookExtraRate;
        UnitHurtParameters hit = new(-1)
        {
            sourceUnit = source,
            targetUnit = target,
            change = change,
            rate = rate,
            baseChange = baseChange,
            finalChangeRate = finalChangeRate,
        };
        // A negative critRate marks a row whose hit carries no crit data. A critRate of 0 is
        // different: the data is there, but its roll cannot succeed.
        if (critRate >= 0)
        {
            hit.addCrit(critRate, dmgRate);
            // addCrit has to come first, as critData is null until then.
            hit.critData!.extraDmgRate = extraDmgRate;
        }

        hit.calRealChange();

        // With no dodge and no invincibility in play the three numbers agree. They are compared to
        // 9 decimals because rates such as 0.2 have no exact binary form.
        Assert.Equal(expected, hit.realChange, 9);
        Assert.Equal(expected, hit.realAttack, 9);
        Assert.Equal(expected, hit.originRealChange, 9);
        Assert.Equal(critical, hit.critical);
        Assert.Equal(critical, hit.criticalSource);
        // Holds even for the rows that end at 0 and the one with a change of 0, so whether a hit
        // is damage can't be read from a negative realChange.
        Assert.True(hit.isDamage);
    }

    [Fact]
    public void AHealSkipsEveryHook()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter target = new();
        bool hooked = false;
        // The flag would turn true if the calculation called the target's hook, as it does for
        // damage.
        target.beforeTriggerHurtByTargetUnitAction = _ => hooked = true;
        UnitHurtParameters heal = new(-1)
        {
            targetUnit = target,
            change = 50,
            rate = 2,
        };
        // A certain crit of 5 would add 50 x 5 = 250 if heals rolled for it. The result stays 50 x
        // 2 = 100, and realAttack stays 0 because nothing was dealt.
        heal.addCrit(1, 5);
        heal.calRealChange();
        Assert.Equal(100, heal.realChange);
        Assert.Equal(0, heal.realAttack);
        Assert.False(hooked || heal.critical);
        Assert.True(heal.isHeal);
    }

    [Fact]
    public void ForcedAndPercentHitsStopEarly()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter target = new(maxHealth: 1000);
        UnitHurtParameters forced = new(-1)
        {
            targetUnit = target,
            change = -100,
            rate = 1.5,
            force = true,
        };
        // A forced hit is change x rate, -100 x 1.5 = -150, and the percent data added here leaves
        // that number alone.
        forced.addPercent(0.5);
        forced.calRealChange();
        Assert.Equal(-150, forced.realChange);

        UnitHurtParameters percent = new(-1)
        {
            sourceUnit = new Fighter(),
            targetUnit = target,
            change = -100,
        };
        // This crit is sure to succeed and would add 100 x 3 = 300. The result of -100 and the
        // false critical flag show that a percent hit ends before the crit step.
        percent.addCrit(1, 3);
        percent.addPercent(0.1);
        percent.calRealChange();
        Assert.Equal(-100, percent.realChange, 9);
        // The hit was built with -1 and no list of kinds, yet it counts as Percent once percent
        // data has been added.
        Assert.True(percent.isHurtType(UnitHurtType.Percent));
        Assert.False(percent.critical);
    }

    [Fact]
    public void AnInvincibleTargetTakesNothingButTheComputedDamageIsKept()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter target = new();
        int defended = 0;
        target.triggerInvincibleDefenseEvent = () => defended++;
        // Invincibility is a count, and 1 is enough to block. The calculation still runs to its
        // end: realChange and realAttack become 0, originRealChange keeps the -100 that would have
        // landed, and the defense event is raised once.
        target.invincibleCount = 1;
        UnitHurtParameters hit = new(-1) { targetUnit = target, change = -100 };
        hit.calRealChange();
        Assert.Equal(0, hit.realChange);
        Assert.Equal(0, hit.realAttack);
        Assert.Equal(-100, hit.originRealChange);
        Assert.Equal(1, defended);
    }

    [Fact]
    public void ADodgeByHookZeroesTheHit()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter target = new();
        bool succeeded = false;
        // The hook decides the dodge by setting isDodging on the hit itself. The calculation reads
        // it back, zeroes realChange and then reports through triggerDodgeSuccAction. No source
        // unit is needed for this.
        target.checkTriggerDodgeAction = p => p.isDodging = true;
        target.triggerDodgeSuccAction = _ => succeeded = true;
        UnitHurtParameters hit = new(-1) { targetUnit = target, change = -100 };
        hit.calRealChange();
        Assert.Equal(0, hit.realChange);
        Assert.True(succeeded);
    }

    [Fact]
    public void ACreatorSetCritRunsTheCritHookEvenWhenItsRollFails()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter source = new();
        bool added = false;
        source.hurtAddCriticalAction = _ => added = true;
        // Critical is given as a kind at creation and addCrit is not called, so the test supplies
        // no rates. The source's hurtAddCriticalAction must run all the same, which is why the
        // flag is checked and not the amount.
        UnitHurtParameters hit = new([UnitHurtType.Normal, UnitHurtType.Critical])
        {
            sourceUnit = source,
            targetUnit = new Fighter(),
            change = -10,
        };
        hit.calRealChange();
        Assert.True(added);
    }

    [Fact]
    public void KindsAndSourcesAreBitSets()
    {
        UnitHurtParameters dotFreeze = new([UnitHurtType.Dot, UnitHurtType.Freeze]);
        // Two kinds give two set bits, 4 | 256 = 260. An empty list does not give 0 but bit 1, the
        // value 2.
        Assert.Equal((1 << 2) | (1 << 8), dotFreeze.type);
        Assert.False(dotFreeze.normal);
        Assert.Equal(1 << 1, new UnitHurtParameters([]).type);
        Assert.Equal(1, new UnitHurtParameters(-1).attackRate);

        dotFreeze.addHurtSource(UnitHurtSource.ShockWave);
        // Sources are asked for by string. With ShockWave added the answer for "normalAttack" is
        // yes, so the string need not equal the name of the enum member.
        Assert.True(dotFreeze.isHurtSource("normalAttack"));
        Assert.False(dotFreeze.isHurtSource("book"));
    }

    [Fact]
    public void CritAndPercentDataChangeOnlyWhenTheyShould()
    {
        UnitHurtParameters hit = new(-1);
        // replaceCrit changes existing data and creates none. replaceCritRate does create it, with
        // a dmgRate of 0, and after that takes a new rate only if it is higher: 0.1 does not
        // displace 0.3.
        hit.replaceCrit(0.5, 2);
        Assert.Null(hit.critData);
        hit.replaceCritRate(0.3);
        Assert.Equal(0, hit.critData!.dmgRate);
        hit.replaceCritRate(0.1);
        Assert.Equal(0.3, hit.critData.rate);
        // The extra rate is a plain factor, so the final rate is 0.3 x 0.5 = 0.15 and not 0.3 x
        // 1.5.
        hit.updateCritExtraRate(0.5);
        Assert.Equal(0.15, hit.critData.finalRate, 9);

        // A percent of 0 creates no data. updatePercent creates it on first use and then adds up:
        // 0.3 - 0.1 = 0.2.
        hit.addPercent(0);
        Assert.Null(hit.percentData);
        hit.updatePercent(0.3);
        hit.updatePercent(-0.1);
        Assert.Equal(0.2, hit.percentData!.percentRate, 9);
    }

    [Fact]
    public void AHitRunsThroughTheTargetAndTellsTheSource()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter source = new();
        Fighter target = new(maxHealth: 300);
        List<string> order = new();
        // Both units write to one list, so the test pins the order across them and not just within
        // each. The source hears of the start before the target, the target is hurt before the
        // source learns it dealt damage, and the target's stop comes last.
        source.hurtStartEvent = _ => order.Add("start");
        target.beHurtStartEvent = _ => order.Add("beStart");
        target.hurtEventAdd(_ => order.Add("hurt"));
        source.hurtUnitEventAdd(_ => order.Add("dealt"));
        source.hurtStopEvent = _ => order.Add("stop");
        source.hurtFinalStopEvent = _ => order.Add("final");
        target.beHurtStopEvent = _ => order.Add("beStop");
        target.enable = true;

        UnitHurtParameters hit = new(-1)
        {
            sourceUnit = source,
            targetUnit = target,
            change = -100,
        };
        hit.hurt();

        Assert.Equal(["start", "beStart", "hurt", "dealt", "stop", "final", "beStop"], order);
        Assert.Equal(200, target.healthIns!.currentHealth);
    }

    [Fact]
    public void AUnitCanHurtItselfAndAnInvincibleTargetRaisesNoHurtEvent()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Fighter fighter = new(maxHealth: 300) { enable = true };
        int hurtEvents = 0;
        fighter.hurtEventAdd(_ => hurtEvents++);
        // The unit is hurt through its own method with a source kind and no other unit: 300 - 50 =
        // 250.
        fighter.hurt(-50, UnitHurtSource.Buff);
        Assert.Equal(250, fighter.healthIns!.currentHealth);
        Assert.Equal(1, hurtEvents);

        fighter.invincibleCount = 1;
        // The same call against an invincible unit leaves health at 250 and the event count at 1,
        // so listeners of the hurt event do not hear of blocked hits.
        fighter.hurt(-50, UnitHurtSource.Buff);
        Assert.Equal(250, fighter.healthIns.currentHealth);
        Assert.Equal(1, hurtEvents);
    }
}
