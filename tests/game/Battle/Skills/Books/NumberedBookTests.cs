/*
 * Drives single numbered books, or pairs that work together, with small level numbers whose
 * results can be worked out by hand. Each test starts its books on a fresh BookFixture, plays
 * hits, hurts, attacks or time through it, then reads what the fixture logged (volleys, swords) or
 * what the hero now holds. The order of steps matters: events before and after a hurt, a charge or
 * a cap are expected to give different results.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Numbered books worked by hand: what each firing orders and when.</summary>
public sealed class NumberedBookTests
{
    /// <summary>
    /// 3 x 1.3 = 3.9 rounds up to 4. 10 x 1.3 must stay 13: 0.3f is slightly more than 0.3, so a
    /// ceiling taken at higher precision would give 14.
    /// </summary>
    [Theory]
    [InlineData(3, 4)] // ceil(3.9)
    [InlineData(10, 13)]
    public void TheBatchBookGrowsFlyingSwordBatchesRoundingUp(int planned, int made)
    {
        using var f = new BookFixture();
        f.start<BookSkill47_1>(BookFixture.level(l => l.Rate.Add(0.3f)));
        f.hero.addDFObj(new BulletConfig(), planned, null);
        Assert.Equal([made], f.swords);
    }

    [Fact]
    public void ALaterLevelRaisesTheVolleyOfTheFirst()
    {
        using var f = new BookFixture();
        f.start<BookSkill531_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Count1.Add(2);
            }),
            1
        );
        f.start<BookSkill531_2>(BookFixture.level(l => l.Count.Add(3)), 2);
        // One hit throws one volley of 5: count1 2 of the first book plus count 3 of the second,
        // not two separate volleys.
        f.normalHit();
        Assert.Equal([5], f.volleys);
    }

    [Fact]
    public void EvenFiringsGiveTheSureVolleyAndOddOnesTheLuckyOne()
    {
        using var f = new BookFixture();
        f.start<BookSkill532_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Count1.Add(2);
                // Both entries are 4, so the lucky volley has one possible size. Firings count
                // from zero: the first and third give count1 2, the second and fourth give 4.
                l.Count2.AddRange([4, 4]);
                l.Rate.Add(1f); // every roll lands below 1
            })
        );
        for (int i = 0; i < 4; i++)
            f.normalHit();
        Assert.Equal([2, 4, 2, 4], f.volleys);
    }

    [Fact]
    public void HurtsGrowTheVolleyThatNormalHitsThenThrow()
    {
        using var f = new BookFixture();
        f.start<BookSkill536_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Count1.Add(2);
                l.Count2.Add(3);
            })
        );
        f.normalHit(); // nothing saved yet: the hit does not count
        f.hurtHero();
        f.normalHit();
        for (int i = 0; i < 3; i++)
            f.hurtHero(); // capped at two
        // The volley is count2 times the hurts saved: 3 x 1 = 3 after one hurt, 3 x 2 = 6 at the
        // cap. Throwing does not spend them, so the count still reads 2 at the end.
        f.normalHit();
        Assert.Equal([3, 6], f.volleys);
        Assert.Equal(2, f.state.getSkillInsByNum(1).currCount);
    }

    [Fact]
    public void AttackGrowsWithNormalHitsToItsCapAndAHurtTakesItAway()
    {
        using var f = new BookFixture();
        f.start<BookSkill16>(
            BookFixture.level(l =>
            {
                l.Rate.Add(0.05f);
                l.Rate1.Add(0.2f);
            })
        );
        // Four hits of 0.05 reach the 0.2 cap exactly; the fifth must add nothing.
        for (int i = 0; i < 4; i++)
            f.normalHit();
        Assert.Equal(0.2, f.property("attackRate"), 5);
        f.normalHit();
        Assert.Equal(0.2, f.property("attackRate"), 5);
        f.hurtHero();
        Assert.Equal(0, f.property("attackRate"), 5);
    }

    [Fact]
    public void AHurtLiftsTheAttackForItsDurationAndAnotherHurtStartsItAgain()
    {
        using var f = new BookFixture();
        f.start<BookSkill17>(
            BookFixture.level(l =>
            {
                l.Duration.Add(2f);
                l.Rate.Add(0.3f);
            })
        );
        f.hurtHero();
        f.run(1.5f);
        f.hurtHero();
        // This is 3.3 s after the first hurt but 1.8 s after the second, so the rise can only
        // still hold if the second hurt restarted the 2 s. Another 0.3 s passes that end.
        f.run(1.8f);
        Assert.Equal(0.3, f.property("attackRate"), 5);
        f.run(0.3f);
        Assert.Equal(0, f.property("attackRate"), 5);
    }

    [Theory]
    [InlineData(450, 500)] // one interval heals up to the threshold only
    [InlineData(200, 300)] // a full tenth
    [InlineData(600, 600)] // above the threshold nothing runs
    public void LowHealthHealsATenthAnIntervalUpToHalf(double health, double after)
    {
        using var f = new BookFixture();
        // Health is set before the book starts, so the book must notice a hero who is already low.
        // The threshold is 0.5 x 1000 = 500 and a heal is 100: 450 would reach 550 but stops at
        // 500.
        f.hero.healthIns!.setCurrentHealth(health, false);
        f.start<BookSkill57_1>(
            BookFixture.level(l =>
            {
                l.Rate.Add(0.5f);
                l.Rate1.Add(0.1f);
                l.Interval.Add(1f);
            })
        );
        // Just over one interval, so one heal is due and a second is not.
        f.run(1.02f, 0.02f);
        Assert.Equal(after, f.hero.currentHealth, 3);
    }

    [Fact]
    public void AChargeGivesUsesThatLastPastItsEndAndTheNextChargeResetsThem()
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        f.start<BookSkill599_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Count1.Add(2);
                l.Count2.Add(3);
            })
        );
        f.normalHit(); // no charge yet
        f.hold(charge, 1.05f);
        charge.prepareEndCharge();
        charge.endCharge(false);
        // Five hits follow the charge but only three batches of 2 are ordered: the uses outlive
        // the charge and then run out.
        for (int i = 0; i < 5; i++)
            f.normalHit();
        Assert.Equal([2, 2, 2], f.swords);
        Assert.Equal(["6", "6", "6"], f.swordElements);
    }

    [Theory]
    [InlineData(0, 2)] // every third attack
    [InlineData(-1, 3)] // a plan shortened by one: every second attack
    public void AShockwaveComesEveryNAttacksAndBooksMayBringItSooner(int shorten, int waves)
    {
        using var f = new BookFixture();
        var made = new List<int>();
        f.hero.beforeCreateBulletAction += (_, type) => made.Add(type);
        f.start<BookSkill6>(BookFixture.level(l => l.Count.Add(3)), 1);
        if (shorten != 0)
            f.start<BookSkill6_2>(BookFixture.level(l => l.Count.Add(shorten)), 2);
        // Six is a multiple of both 3 and 2: waves come at attacks 3 and 6, or with the shortened
        // plan at 2, 4 and 6.
        for (int i = 0; i < 6; i++)
            f.hero.triggerAttack(f.foe, 1, UnitHurtSource.Normal, 0);
        Assert.Equal(waves, made.Count);
        Assert.All(made, type => Assert.Equal(CreateBulletType.GSDN, type));
    }
}
