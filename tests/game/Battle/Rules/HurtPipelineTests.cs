/*
 * Follows a hit or a heal from its request to the target's health. A test fills a
 * UnitHurtParameters record with source, target and change, sends it through hurt, then reads
 * realChange back from the same record and currentHealth from the target. Damage is negative and
 * healing positive throughout. Heals start from cure, cureByRate or cureByOriginRate instead.
 * Health and attack come from the TestHealthUnit defaults of 1000 and 100 unless a test passes
 * others.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class HurtPipelineTests
{
    /// <summary>
    /// Only the requested change is set here; realChange stays at 0 until hurt works it out, which
    /// the tests of refused hits rely on.
    /// </summary>
    private static UnitHurtParameters hit(
        TestHealthUnit source,
        TestHealthUnit target,
        double change
    ) =>
        new(-1)
        {
            sourceUnit = source,
            targetUnit = target,
            change = change,
        };

    [Fact]
    public void AForcedHitTakesItsWholeAmountEvenFromAnInvincibleUnit()
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit();
        target.invincibleCount = 1;
        var ps = hit(source, target, -100);
        ps.rate = 1.5;
        // Force gets past the invincible count of 1. The result is -100 x 1.5 = -150; had the
        // extraRate of 3 survived, it would be -450.
        ps.force = true;
        ps.extraRate = 3; // reset before the hooks run
        ps.hurt();
        Assert.Equal(-150, ps.realChange);
        Assert.Equal(850, target.currentHealth);
    }

    [Fact]
    public void APercentHitCostsItsShareWhateverTheCrit()
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit(maxHealth: 1000);
        var ps = hit(source, target, -5);
        // The share is taken from the maximum: 0.1 x 1000 = 100. Neither the flat -5 nor the crit
        // of 3 changes that, so health ends at 900.
        ps.addPercent(0.1);
        ps.addCrit(1, 3);
        ps.hurt();
        Assert.Equal(900, target.currentHealth);
    }

    [Theory]
    [InlineData(2, 0.5, -400)] // -100 plus -100 x 2 x 1.5
    [InlineData(1, 0.5, -100)] // a bonus of 1 is no crit at all
    public void ACritAddsItsBonusOnTheBaseChange(
        double dmgRate,
        double extraDmgRate,
        double expected
    )
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit();
        var ps = hit(source, target, -100);
        ps.addCrit(1, dmgRate);
        // critData exists only after addCrit, so the extra rate has to be set after that call and
        // before hurt.
        ps.critData!.extraDmgRate = extraDmgRate;
        ps.hurt();
        Assert.Equal(expected, ps.realChange);
        Assert.Equal(dmgRate > 1, ps.critical);
    }

    [Fact]
    public void AnInvincibleUnitSwallowsTheHitAndSaysSo()
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit();
        int defenses = 0;
        target.triggerInvincibleDefenseEvent += () => defenses++;
        target.invincibleCount = 1;
        var ps = hit(source, target, -100);
        ps.hurt();
        Assert.Equal(0, ps.realChange);
        // The swallowed amount stays readable in originRealChange, while realChange is 0 and
        // health is untouched.
        Assert.Equal(-100, ps.originRealChange);
        Assert.Equal(1000, target.currentHealth);
        Assert.Equal(1, defenses);
    }

    [Fact]
    public void AnInactiveUnitHandsTheRecordBackUntouched()
    {
        var source = new TestHealthUnit();
        // Clearing alive makes active false through the test unit's override; its health record is
        // still full.
        var target = new TestHealthUnit { alive = false };
        var attacked = new List<Unit>();
        target.unitOnAttackedEvent += (u, _) => attacked.Add(u);
        var ps = hit(source, target, -100);
        // The hit goes to the target directly, so it is the target's own check that turns it down,
        // before the attacked event is raised.
        target.hurt(ps);
        Assert.Equal(0, ps.realChange);
        Assert.Empty(attacked);
    }

    [Fact]
    public void ADamageReportsItsAttacker()
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit();
        var attacked = new List<Unit>();
        target.unitOnAttackedEvent += (u, _) => attacked.Add(u);
        hit(source, target, -100).hurt();
        // The event hands over the hitter, not the unit that was hit.
        Assert.Equal(new Unit[] { source }, attacked);
        Assert.Equal(900, target.currentHealth);
    }

    [Theory]
    [InlineData(90, 0.5, 100)] // never more than is missing
    [InlineData(40, 0.5, 90)]
    [InlineData(100, 0.5, 100)]
    public void CureByRateHealsAShareOfTheMaximum(double health, double rate, double after)
    {
        var unit = new TestHealthUnit(maxHealth: 100);
        // changeHealth takes a difference, so health - 100 brings the full unit down to the row's
        // starting health: 40 - 100 = -60.
        unit.healthIns!.changeHealth(health - 100);
        // The share is of the maximum of 100, not of what is left: 40 + 0.5 x 100 = 90, while 90 +
        // 50 stops at 100.
        unit.cureByRate(rate, 0);
        Assert.Equal(after, unit.currentHealth);
    }

    [Theory]
    [InlineData(50, 30, "+30", 80)]
    [InlineData(90, 30, "+10", 100)] // only the missing part shows
    [InlineData(100, 30, null, 100)] // at full health: the glow, but no number
    public void AHealShowsTheHealthItGivesBack(
        double health,
        double count,
        string? text,
        double after
    )
    {
        var unit = new TestHealthUnit(maxHealth: 100);
        // The text display is prepared before the heal, because the shown numbers are read from
        // damageTextObject afterwards.
        unit.prepareText();
        unit.healthIns!.changeHealth(health - 100);
        unit.cure(count);
        Assert.Equal(after, unit.currentHealth);
        var shown = unit.damageTextObject!.objs.ConvertAll(static o => (string?)o.countText);
        // No number means no text object at all, hence an empty list rather than a list holding
        // null.
        Assert.Equal(text == null ? new List<string?>() : new List<string?> { text }, shown);
    }

    [Fact]
    public void AnElementHitWithoutAnyRateIsNotMade()
    {
        var source = new TestHealthUnit();
        var target = new TestHealthUnit();
        var row = new Zenthra.Battle.Heroes.ElementConfig { Type = "dot" };
        // With no rate in the row and 0 passed in, there is nothing to scale the attack by, and
        // the result is null instead of a hit of 0.
        Assert.Null(source.triggerElementHurt(UnitHurtType.Dot, target, row, null, false, 0f));
        row.DefaultAttackRate = 0.5f;
        var ps = source.triggerElementHurt(UnitHurtType.Dot, target, row, null, false, 0f);
        // The default rate steps in for the passed 0: attack 100 x 0.5 = 50. A passed rate of 2
        // gives 200 below.
        Assert.Equal(-50, ps!.realChange);
        var given = source.triggerElementHurt(UnitHurtType.Dot, target, row, null, false, 2f);
        Assert.Equal(-200, given!.realChange); // a given rate ignores the element's own
    }

    // The target's reductions add up by the hit's kind and its hitter: bullets, bosses, other foes. Piled past a
    // whole they stop the hit, never heal with it.
    [Theory]
    [InlineData(true, "boss", -0.2, -0.5, -0.3, -50)]
    [InlineData(true, "mobs", -0.2, -0.5, -0.3, -30)]
    [InlineData(false, "boss", -0.2, -0.5, -0.3, -70)]
    [InlineData(true, "none", -0.2, -0.5, -0.3, -80)]
    [InlineData(false, "none", -0.2, -0.5, -0.3, -100)]
    [InlineData(true, "boss", -0.7, 0, -0.7, 0)]
    public void ReductionsOfTheTargetShrinkTheHitByItsKindAndHitter(
        bool bullet,
        string hitter,
        double bulletReduce,
        double mobsReduce,
        double bossReduce,
        double expected
    )
    {
        var target = new TestHealthUnit(maxHealth: 1000);
        foreach (
            (string name, double value) in new[]
            {
                ("bulletDamageReduce", bulletReduce),
                ("mobsDamageReduce", mobsReduce),
                ("bossDamageReduce", bossReduce),
            }
        )
        {
            // The property has to be in the dictionary before its base value is set by name on the
            // next step.
            target.properties[name] = new BattlePropertyObject(
                name,
                new BattlePropertyConfig { Key = name, Calculate = UnitCalculate.Add }
            );
            target.setPropertyBaseValue(name, value, 0);
        }
        // "none" is a plain health unit, to which neither the boss nor the mobs reduction applies;
        // the other two are foes that differ only in the boss flag.
        Zenthra.Battle.Rules.HealthUnit source = hitter switch
        {
            "none" => new TestHealthUnit(),
            _ => Foes.FoeFixtures.bare(hitter == "boss"),
        };
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = source,
            targetUnit = target,
            change = -100,
        };
        if (bullet)
            ps.addHurtSource(UnitHurtSource.Bullet);
        target.hurt(ps);
        // A boss's bullet adds -0.2 and -0.3, so half of 100 gets through. With -0.7 twice the sum
        // is -1.4, and the result stops at 0 instead of turning into a heal of 40.
        Assert.Equal(expected, ps.realChange, 6);
        Assert.Equal(1000 + expected, target.currentHealth, 6);
    }

    [Fact]
    public void CureByOriginRateHealsAShareOfTheStartingHealthUpToTheMaximum()
    {
        var unit = new TestHealthUnit(maxHealth: 100);
        unit.healthIns!.originMaxHealth = 100;
        unit.healthIns.changeHealth(-50);
        var asked = new List<double>();
        // This hook runs before the amount is worked out, so doubling the rate here doubles the
        // heal: 0.1 becomes 0.2, and 50 rises to 70.
        unit.beforeCureCalRealChangeEvent += ps => ps.originRate *= 2;
        // Records the amount before it is cut to the missing health, which is why the second entry
        // is 80 although only 30 is healed.
        unit.cureCalRealChangeEvent += ps => asked.Add(ps.count);
        unit.cureByOriginRate(0.1, 0);
        Assert.Equal(70, unit.currentHealth, 6);
        unit.cureByOriginRate(0.4, 0); // 80 asked, 30 missing
        Assert.Equal(100, unit.currentHealth, 6);
        Assert.Equal(new[] { 20.0, 80.0 }, asked);
    }
}
