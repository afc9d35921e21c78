/*
 * Runs books that react to a held attack and checks when their effect begins and ends. Each test
 * puts a charge object on the hero before it starts a book; hold then ticks the charge and the
 * books together, while run ticks the books alone after a release. The effect is read from the
 * hero's normalDamageRate, from the crit data of a hit, or from the charge's effectObj.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

public sealed class ChargeBookTests
{
    private static void release(HeroChargeObject charge)
    {
        charge.prepareEndCharge();
        charge.endCharge(false);
    }

    /// <summary>
    /// Times count from the start of the charge. Held for 7 s, the window renews at 3 s and 6 s, so
    /// it closes at 9 s, between the checks at 8.9 and 9.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.9f, 3.1f)] // released early: the window still runs its three seconds
    [InlineData(7f, 8.9f, 9.1f)] // held through two windows: it ends with the first window after the release
    public void ADurationWindowRunsFromTheChargeStartAndRenewsWhileHeld(
        float held,
        float stillOn,
        float off
    )
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        f.start<BookSkill135_1>(
            BookFixture.level(l =>
            {
                l.Duration.Add(3f);
                l.Rate.Add(0.5f);
            })
        );
        f.hold(charge, 1.05f); // a second of holding starts the charge
        Assert.True(charge.inChargeOnlyStay);
        Assert.Equal(0.5, f.property("normalDamageRate"), 5);
        // The first hold already ran 0.05 s past the start of the charge, so that much is taken
        // off here.
        f.hold(charge, held - 0.05f);
        release(charge);
        f.run(stillOn - held);
        Assert.Equal(0.5, f.property("normalDamageRate"), 5);
        f.run(off - stillOn);
        Assert.Equal(0, f.property("normalDamageRate"), 5);
    }

    // Windows of three seconds; each charge begins after a second of holding.
    [Fact]
    public void ASecondChargeInsideTheWindowDoesNotLengthenItAndStoppingTakesTheEffectOffOnce()
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        BookSkill book = f.start<BookSkill135_1>(
            BookFixture.level(l =>
            {
                l.Duration.Add(3f);
                l.Rate.Add(0.5f);
            })
        );
        f.hold(charge, 1.05f); // the window opens at 1 s
        release(charge);
        f.run(1f);
        f.hold(charge, 1.05f); // a second charge begins at about 3 s, inside the window
        release(charge);
        f.run(1f);
        // About 4.1 s have passed; a window restarted by the second charge would stay open until
        // about 6 s.
        Assert.Equal(0, f.property("normalDamageRate"), 5); // shut at 4 s all the same
        f.hold(charge, 1.05f);
        Assert.Equal(0.5, f.property("normalDamageRate"), 5);
        // The window is open here, so taking the share off twice would leave -0.5 instead of 0.
        f.hero.removeSkillBySkill(book);
        Assert.Equal(0, f.property("normalDamageRate"), 5);
    }

    [Fact]
    public void AChargeOpensAWindowOfCountNormalHitsThatOutlivesTheCharge()
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        f.start<BookSkill71_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(3);
                l.Rate.Add(0.4f);
                l.Mul.Add(1.5f);
            })
        );
        // normalHit adds no crit of its own by default, so any crit data below comes from the
        // book.
        Assert.Null(f.normalHit().critData);
        f.hold(charge, 1.05f);
        release(charge);
        for (int i = 0; i < 3; i++)
            Assert.Equal(0.4, f.normalHit().critData!.rate, 5);
        Assert.Null(f.normalHit().critData);
        f.hold(charge, 1.05f);
        Assert.Equal(0.4, f.normalHit().critData!.rate, 5);
    }

    [Fact]
    public void ChargingStaysPossibleUntilTheLastChargeBookStops()
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        var row = BookFixture.level(l => l.Duration.Add(3f));
        // Separate trigger numbers give the two books separate skill tags and saved states on the
        // same row.
        BookSkill first = f.start<BookSkill135_1>(row, 1);
        BookSkill second = f.start<BookSkill139_1>(row, 2);
        f.hero.removeSkillBySkill(first);
        Assert.True(charge.effectObj.result);
        f.hero.removeSkillBySkill(second);
        Assert.False(charge.effectObj.result);
    }
}
