/*
 * Checks that low-health books compare strictly below their threshold and react at a poll, not
 * when the health changes.
 */
using Xunit;
using Zenthra.Battle.Heroes.Skills.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

public sealed class HealthRateBookTests
{
    [Theory]
    [InlineData("BookSkill56_1", 300, 0.0)] // exactly the threshold is not low
    [InlineData("BookSkill56_1", 299, 0.2)]
    [InlineData("BookSkill90_1", 299, 0.2)]
    public void LowHealthIsBelowTheRateAndSeenAtTheNextPoll(
        string className,
        double health,
        double dodge
    )
    {
        using var f = new BookFixture();
        f.start<BookSkill>(
            BookFixture.level(l =>
            {
                // 0.3 of 1000 health is 300, so 299 is low and earns the 0.2 dodge.
                l.Rate.Add(0.3f);
                l.Rate1.Add(0.2f);
            }),
            1,
            className
        );
        f.hero.healthIns!.setCurrentHealth(health, false);
        // At 0.15 s no poll has come; by 0.25 s one has.
        f.run(0.15f);
        Assert.Equal(0, f.property("dodge"), 5);
        f.run(0.1f);
        Assert.Equal(dodge, f.property("dodge"), 5);
    }
}
