using System.Globalization;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Books that shape the crit of the hero's hits by time, health, dodges or the charge held.</summary>
public sealed class CritBookTests
{
    /// <summary>"chance/multiplier/extra" of a normal hit worked out now, "-" when the books gave it no crit.</summary>
    private static string crit(BookFixture f, double ownRate = -1)
    {
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = f.hero,
            targetUnit = f.foe,
            change = -10,
        };
        ps.addHurtSource(UnitHurtSource.Normal);
        if (ownRate >= 0)
            ps.addCrit(ownRate, 0);
        ps.calRealChange();
        if (ps.critData is not { } c)
            return "-";
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2}",
            System.Math.Round(c.rate, 4),
            System.Math.Round(c.dmgRate, 4),
            System.Math.Round(c.extraRate, 4)
        );
    }

    // rate [0.1, 0.3], rate1 0.2, mul [0.2, 0.6], duration [0.5, 2], count 5.
    private static BookLevelConfig steps() =>
        BookFixture.level(l =>
        {
            l.Rate.AddRange([0.1f, 0.3f]);
            l.Rate1.Add(0.2f);
            l.Mul.AddRange([0.2f, 0.6f]);
            l.Duration.AddRange([0.5f, 2f]);
            l.Count.Add(5);
        });

    [Theory]
    [InlineData("BookSkill63_1", 50, 0, "f", "0.2/0.2/0")] // 5 % health is below rate 0.1: rate1 and mul
    [InlineData("BookSkill63_1", 150, 0, "f", "-")]
    [InlineData("BookSkill127_1", 1000, 2, "", "0/0.2/0")] // two saved dodges x 0.1, kept over a reload
    [InlineData("BookSkill127_1", 1000, 2, "d", "0/0.3/0")]
    [InlineData("BookSkill70_1", 1000, 0, "", "0/0.2/0.1")] // mul, then rate as extra
    [InlineData("BookSkill508_1", 1000, 0, "Af", "-")] // a quarter second in the area is below 0.5
    [InlineData("BookSkill508_1", 1000, 0, "Aff", "0.1/0.2/0")]
    [InlineData("BookSkill508_1", 1000, 0, "Affffffff", "0.3/0.6/0")] // 2 s in
    public void ACritBookShapesTheNormalHit(
        string className,
        double health,
        int savedCount,
        string events,
        string expected
    )
    {
        using var f = new BookFixture();
        f.hero.healthIns!.setCurrentHealth(health, false);
        for (int i = 0; i < savedCount; i++)
            f.state.getSkillInsByNum(1).addCount();
        f.start<BookSkill>(steps(), 1, className);
        f.play(events);
        Assert.Equal(expected, crit(f));
    }

    [Fact]
    public void TheAreaCritStepsGoWhenTheHeroLeaves()
    {
        using var f = new BookFixture();
        BookSkill skill = f.start<BookSkill508_1>(steps());
        Zenthra.Battle.Core.WarningAreaObject area = f.enterArea();
        f.play("ffff");
        Assert.Equal(2, f.loopsOn); // crit and crit-damage looks
        f.host.battle.removeWarningArea(area);
        f.play("f");
        Assert.Equal(("-", 0), (crit(f), f.loopsOn));
        f.play("Afff");
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(0, f.loopsOn);
    }

    [Fact]
    public void AnAreaCritStepFromTheFirstInstantGlowsOnlyInsideTheArea()
    {
        using var f = new BookFixture();
        f.start<BookSkill508_1>(
            BookFixture.level(l =>
            {
                l.Rate.AddRange([0.1f, 0.3f]);
                l.Mul.AddRange([0.2f, 0.6f]);
                l.Duration.AddRange([0f, 2f]);
            })
        );
        f.play("ff"); // polled outside every area
        Assert.Equal(("-", 0), (crit(f), f.loopsOn));
        Zenthra.Battle.Core.WarningAreaObject area = f.enterArea();
        f.play("f");
        Assert.Equal(("0.1/0.2/0", 2), (crit(f), f.loopsOn));
        f.host.battle.removeWarningArea(area);
        f.play("f");
        Assert.Equal(("-", 0), (crit(f), f.loopsOn));
    }

    // A trigger at 0 s and another at 1.5 s; a duration of 2 s.
    [Theory]
    [InlineData("BookSkill132_1", 'x', false)] // every hurt (count 1); a cycle does not extend it
    [InlineData("BookSkill68_1", 'c', false)] // a crit; crits meanwhile do not renew it
    [InlineData("BookSkill64_1", 'k', true)] // a kill; another kill starts the time again
    public void ATimedCritBonusLastsItsDuration(string className, char trigger, bool renewed)
    {
        using var f = new BookFixture();
        BookSkill skill = f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Rate.Add(0.3f);
                l.Duration.Add(2f);
            }),
            1,
            className
        );
        Assert.Equal("-", crit(f));
        f.play(trigger + "ffffff" + trigger); // 1.5 s
        Assert.Equal(("0.3/0/0", 1), (crit(f), f.loopsOn));
        f.play("ffff"); // 2.5 s
        Assert.Equal(renewed ? "0.3/0/0" : "-", crit(f));
        f.play("ffff"); // 3.5 s: past a renewed window too
        Assert.Equal(("-", 0), (crit(f), f.loopsOn));
        f.play(trigger.ToString());
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(0, f.loopsOn);
    }

    [Theory]
    [InlineData(0.1, 0.3)] // raised to the floor
    [InlineData(0.8, 0.8)] // already above it
    public void AKillRaisesTheCritChanceToAFloor(double own, double after)
    {
        using var f = new BookFixture();
        f.start<BookSkill64_1>(
            BookFixture.level(l =>
            {
                l.Rate.Add(0.3f);
                l.Duration.Add(2f);
            })
        );
        f.play("k");
        Assert.StartsWith(after.ToString(CultureInfo.InvariantCulture) + "/", crit(f, own));
    }

    [Theory]
    [InlineData(1f, "0.1/0.2/0")] // held a second after it began: the first step
    [InlineData(6f, "0.3/0.6/0")] // held past 5 s: the second
    public void AChargeCritStepsByTheTimeHeldAndLastsTheIntervalAfterTheRelease(
        float held,
        string expected
    )
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        f.start<BookSkill511_1>(
            BookFixture.level(l =>
            {
                l.Interval.Add(3f);
                l.Duration.AddRange([0f, 5f]);
                l.Rate.AddRange([0.1f, 0.3f]);
                l.Mul.AddRange([0.2f, 0.6f]);
            })
        );
        f.play("C", charge);
        f.hold(charge, held);
        Assert.Equal("-", crit(f)); // a sword that is not "gj" opens it at the release
        f.play("R", charge);
        Assert.Equal((expected, 2), (crit(f), f.loopsOn));
        f.run(2.75f, 0.25f);
        Assert.Equal(expected, crit(f));
        f.run(0.5f, 0.25f);
        Assert.Equal(("-", 0), (crit(f), f.loopsOn));
    }
}
