/*
 * Checks when a unit's attacks offer an element to a target and whether the offer takes effect.
 * The tests start trigger skills on a bare test unit, then call the unit's own actions and events
 * as a fight would, and read the outcome from recorded calls, health or the target's state. An
 * offer passes through switches counted per kind, the target and damage types its row names, and a
 * roll against its chance; each test isolates one of these steps or the handing out of rows.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Elements;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class ElementTriggerTests
{
    /// <summary>
    /// The Normal source goes with the NormalDamage switches the tests turn on. No source unit is
    /// set, as the event is raised on the hero directly.
    /// </summary>
    private static UnitHurtParameters normalHit(TestHealthUnit target)
    {
        var ps = new UnitHurtParameters(-1) { targetUnit = target };
        ps.addHurtSource(UnitHurtSource.Normal);
        return ps;
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 3, false)] // more switch-offs than ons count zero, not below
    public void NormalAttacksOfferTheElementWhileAnySwitchIsOn(int on, int off, bool offered)
    {
        var hero = new TestHealthUnit();
        var target = new TestHealthUnit();
        var skill = hero.start<HealthUnitTriggerElementQtsignSkill>();
        var row = new ElementConfig { Type = "qtsign", TriggerCount = 1 };
        skill.eleCon = row;
        var stacks = new List<object?>();
        // One call here stands for one offer, so the list's length tells whether the hit got past
        // the switches.
        hero.startQtsignCountAction += stacks.Add;
        for (int i = 0; i < on; i++)
            hero.addTriggerElementAction!("qtsign", TriggerElementType.NormalDamage);
        for (int i = 0; i < off; i++)
            hero.removeTriggerElementAction!("qtsign", TriggerElementType.NormalDamage);
        hero.addTriggerElementAction!("dot", TriggerElementType.NormalDamage); // another kind's switch
        // With two ons and one off, one switch is left and this single hit gives one call.
        hero.hurtFinalStopEvent!(normalHit(target));
        Assert.Equal(offered ? 1 : 0, stacks.Count);
    }

    /// <summary>
    /// Neither skill is given a row here, so the switches are on with nothing to offer. The hit has
    /// to pass through both without an exception, and the target must not end up stunned.
    /// </summary>
    [Fact]
    public void ASwitchedOnKindWithoutARowDoesNothing()
    {
        var hero = new TestHealthUnit();
        var target = new TestHealthUnit();
        hero.start<HealthUnitTriggerElementStunSkill>();
        hero.start<HealthUnitTriggerElementVampireSkill>();
        hero.addTriggerElementAction!("stun", TriggerElementType.NormalDamage);
        hero.addTriggerElementAction!("vampire", TriggerElementType.NormalDamage);
        hero.hurtFinalStopEvent!(normalHit(target));
        Assert.False(target.isStun);
    }

    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("boss", "", true, false)] // the row names another kind of unit
    [InlineData("", "kill", true, false)] // the hit did not kill
    [InlineData("", "kill", false, true)]
    public void LifeStealHealsOnlyOnTheUnitsAndHitsItsRowNames(
        string targetType,
        string damageType,
        bool targetAlive,
        bool heals
    )
    {
        var hero = new TestHealthUnit(maxHealth: 100);
        // Brings the hero down to 50 of 100, since a heal could not show at full health.
        hero.healthIns!.changeHealth(-50);
        var target = new TestHealthUnit { alive = targetAlive };
        hero.start<HealthUnitTriggerElementVampireSkill>();
        // A probability of 1 takes chance out of the test, so only the row's two filters decide.
        var row = new ElementConfig
        {
            Type = "vampire",
            TargetType = targetType,
            DamageType = damageType,
            Probability = 1f,
            Rate = 0.1f,
        };
        hero.triggerOneElementToTarget(new ElementParameters(target, row, null));
        // The heal is 10, which is 0.1 of 100. A tenth of the health held or missing, 50 each,
        // would give only 55.
        Assert.Equal(heals ? 60 : 50, hero.currentHealth, 3);
    }

    [Fact]
    public void EveryRowOfAnOfferGoesToTheSkillsOfItsKind()
    {
        var hero = new TestHealthUnit();
        var target = new TestHealthUnit();
        var seen = new List<string>();
        // Listens where single rows arrive, so no skill has to be started to see how a list is
        // handed out.
        hero.triggerElementAction += r => seen.Add(r.con!.type);
        var rows = new List<ElementConfig>
        {
            new() { Type = "dot" },
            new() { Type = "stun" },
        };
        hero.triggerElementToTarget(new ElementParameters(target, rows, null));
        // An empty list hands out nothing, so the two entries seen so far stay the only ones.
        hero.triggerElementToTarget(new ElementParameters(target, new List<ElementConfig>(), null));
        Assert.Equal(new[] { "dot", "stun" }, seen);
    }

    /// <summary>
    /// The default rate steps in only when the rate is still zero or less after any raise. In the
    /// last case 0 + 0.5 gives 0.5, so the default of 0.3 is neither used nor added.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0f, 0.3f)] // no rate of its own: the default rate
    [InlineData(-1f, 0.3f, 0f, 0.3f)]
    [InlineData(0.2f, 0.9f, 0f, 0.2f)] // a rate of its own outranks the default
    [InlineData(0f, 0.3f, 0.5f, 0.5f)] // a hero skill raises the chance
    public void TheRollUsesTheRowsRateAsRaisedOrElseItsDefaultRate(
        float rate,
        float defaultRate,
        float raise,
        float chance
    )
    {
        using EngineRuntime engine = RulesFixture.engine();
        var hero = new TestHealthUnit();
        var target = new TestHealthUnit();
        var skill = hero.start<HealthUnitTriggerElementDotSkill>();
        if (raise > 0f)
            hero.checkTriggerElementEffectAction += r => r.triggerRate += raise;
        var row = new ElementConfig
        {
            Type = "dot",
            Rate = rate,
            DefaultRate = defaultRate,
        };
        // At 20000 offers the standard deviation of the share taken is about 0.0035 for a chance
        // of 0.5, so the margin of 0.02 is more than five times that and a chance failure is very
        // unlikely. Fewer offers would need a wider margin.
        const int offers = 20000;
        int taken = 0;
        // Each offer gets new parameters, so nothing written to them during one roll carries into
        // the next. The source unit is set because the raise is subscribed on the hero.
        for (int i = 0; i < offers; i++)
            if (
                skill.checkTriggerEffect(
                    new ElementParameters(target, row, null) { sourceUnit = hero }
                )
            )
                taken++;
        Assert.InRange((float)taken / offers, chance - 0.02f, chance + 0.02f);
    }
}
