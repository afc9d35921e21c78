/*
 * Checks the damage over time of a poison: when it ticks, when it ends and what a second one does.
 * Two tests start the skill on the target by hand and update it directly; the third goes through
 * triggerDotSkill and the target's skill manager, where the running poison is found by its "Dot"
 * tag. A tick costs half the source's attack, so 50 for an attack of 100.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Effects;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class PoisonTests
{
    // Half the source's attack every half second, for two seconds.
    private static ElementConfig poisonRow() =>
        new()
        {
            Type = "dot",
            Interval = 0.5f,
            EffectTime = 2f,
            AttackRate = 0.5f,
        };

    /// <summary>
    /// The target's health of 10000 is far above what the poison can take, so no tick is cut short
    /// by death.
    /// </summary>
    private static (
        TestHealthUnit source,
        TestHealthUnit target,
        HealthUnitDotSkill poison
    ) poisoned()
    {
        var source = new TestHealthUnit(attack: 100);
        var target = new TestHealthUnit(maxHealth: 10000);
        ElementConfig row = poisonRow();
        var record = new ElementParameters(target, row, null) { sourceUnit = source };
        var poison = target.start<HealthUnitDotSkill>(
            new Dictionary<string, object?> { ["parameters"] = record }
        );
        return (source, target, poison);
    }

    [Fact]
    public void APoisonTicksAtOnceThenEveryIntervalUntilItsTimeIsUp()
    {
        using EngineRuntime engine = RulesFixture.engine();
        (_, TestHealthUnit target, HealthUnitDotSkill poison) = poisoned();
        var ticks = new List<int>();
        // 150 frames are 2.5 seconds, a limit that keeps the loop finite if the poison never ends;
        // normally normalOver stops it after about 2 seconds.
        for (int frame = 1; frame <= 150 && !poison.normalOver; frame++)
        {
            double before = target.currentHealth;
            poison.update(1f / 60f);
            // A drop in health is the sign of a tick, so the list holds the frames in which one
            // landed.
            if (target.currentHealth < before)
                ticks.Add(frame);
        }
        Assert.Equal(10000 - 50 * ticks.Count, target.currentHealth);
        Assert.Equal(1, ticks[0]);
        Assert.InRange(ticks.Count, 4, 5); // the last may land in the update that ends it
        Assert.True(poison.normalOver);
    }

    [Fact]
    public void AHiddenUnitTakesNoTicksButItsPoisonStillRunsOut()
    {
        using EngineRuntime engine = RulesFixture.engine();
        (_, TestHealthUnit target, HealthUnitDotSkill poison) = poisoned();
        poison.update(1f / 60f);
        // The unit is hidden only after the first tick, so the 9950 below shows one tick taken and
        // the later ones skipped.
        target.increaseHidden();
        RulesFixture.run(poison, 1.9f);
        Assert.Equal(9950, target.currentHealth);
        // Together with the first frame and the 1.9 seconds, this passes the effect time of 2
        // seconds, so time went on counting while hidden.
        RulesFixture.run(poison, 0.2f);
        Assert.True(poison.normalOver);
    }

    [Fact]
    public void ASecondPoisonWhileOneRunsChangesNothing()
    {
        using EngineRuntime engine = RulesFixture.engine();
        var first = new TestHealthUnit(attack: 100);
        var second = new TestHealthUnit(attack: 1000);
        var target = new TestHealthUnit(maxHealth: 100000);
        ElementConfig row = poisonRow();
        var longer = new ElementConfig
        {
            Type = "dot",
            Interval = 0.1f,
            EffectTime = 20f,
            AttackRate = 0.5f,
        };
        // Started through the unit this time, because the rule for a second poison needs the
        // manager that holds the first.
        target.triggerDotSkill(new ElementParameters(target, row, null) { sourceUnit = first });
        Skill? poison = target.skillManager.getSkillByTag("Dot");
        Assert.IsType<HealthUnitDotSkill>(poison);
        for (int i = 0; i < 60; i++)
            target.skillManager.update(1f / 60f);
        // Comes one second in. Had it taken over, its ticks would cost 500 each and it would still
        // be running at the end.
        target.triggerDotSkill(new ElementParameters(target, longer, null) { sourceUnit = second });
        Assert.Same(poison, target.skillManager.getSkillByTag("Dot"));
        // 60 + 70 frames are about 2.17 seconds, just past the first poison's 2 seconds.
        for (int i = 0; i < 70; i++)
            target.skillManager.update(1f / 60f);
        // The first poison's five ticks from the first hitter, and its end on time.
        Assert.Equal(100000 - 50 * 5, target.currentHealth);
        Assert.Null(target.skillManager.getSkillByTag("Dot"));
    }
}
