/*
 * Checks books that work while the hero stands in a foe's warning area. The hero enters the area
 * before the book starts, and time is then run in short stretches so that the book's polling
 * notices the entry or the exit. Bonuses are read back through a worked-out hurt or the hero's
 * dodge property.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

public sealed class WarningAreaBookTests
{
    [Fact]
    public void AnAreaIsSeenAtTheNextPollAndItsBonusGoesWhenTheHeroLeaves()
    {
        using var f = new BookFixture();
        WarningAreaObject area = f.enterArea();
        f.start<BookSkill69_1>(BookFixture.level(l => l.Rate.Add(0.5f)));
        // The hero is already inside, but no poll has run yet, so there is no bonus.
        Assert.Null(f.worked(UnitHurtSource.Normal).critData);
        f.run(0.25f);
        Assert.Equal(0.5, f.worked(UnitHurtSource.Normal).critData!.dmgRate, 5);
        // A hurt that cannot crit gets no crit data even while the bonus is on.
        Assert.Null(f.worked(UnitHurtSource.Normal, canCrit: false).critData);
        f.host.battle.removeWarningArea(area);
        f.run(0.25f);
        Assert.Null(f.worked(UnitHurtSource.Normal).critData);
    }

    /// <summary>
    /// Pairs seconds of stay with dodge: 0.1 after 0.5 s, 0.2 after 1 s, 0.3 after 2 s.
    /// </summary>
    private static BookLevelConfig steppedDodge() =>
        BookFixture.level(l =>
        {
            l.Mul.Add(0.5f);
            l.Mul1.Add(1f);
            l.Mul2.Add(2f);
            l.Rate.Add(0.1f);
            l.Rate1.Add(0.2f);
            l.Rate2.Add(0.3f);
            l.Duration.Add(5f);
        });

    [Fact]
    public void DodgeStepsUpWithTheStayAndOutlastsItByTheDuration()
    {
        using var f = new BookFixture();
        WarningAreaObject area = f.enterArea();
        f.start<BookSkill123_1>(steppedDodge());
        f.run(0.8f); // seen at 0.2 s, on half a second later
        Assert.Equal(0.1, f.property("dodge"), 5);
        Assert.Equal(1, f.loopsOn);
        // 1.4 s in all, past the second step at about 1.2 s; the next run reaches 2.4 s, past the
        // third at about 2.2 s.
        f.run(0.6f);
        Assert.Equal(0.2, f.property("dodge"), 5);
        f.run(1f);
        Assert.Equal(0.3, f.property("dodge"), 5);
        f.host.battle.removeWarningArea(area);
        // Still inside the 5 s that follow the exit; the further second passes their end.
        f.run(4.5f);
        Assert.Equal(0.3, f.property("dodge"), 5);
        f.run(1f);
        Assert.Equal((0.0, 0), (f.property("dodge"), f.loopsOn));
    }

    [Fact]
    public void StoppingTheSteppedDodgeBookTakesItsDodgeAndLookBack()
    {
        using var f = new BookFixture();
        f.enterArea();
        BookSkill skill = f.start<BookSkill123_1>(steppedDodge());
        f.run(1.5f);
        f.hero.removeSkillBySkill(skill);
        // The hero is still in the area, so only the removal can have cleared these.
        Assert.Equal((0.0, 0), (f.property("dodge"), f.loopsOn));
    }
}
