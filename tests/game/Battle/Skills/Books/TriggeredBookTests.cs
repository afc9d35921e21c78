using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>
/// Books that answer a battle event with swords, volleys, bags or pets: each row plays a run of events (see
/// <see cref="BookFixture.play"/>) and lists what the book ordered, worked out by hand from the row's numbers.
/// </summary>
public sealed class TriggeredBookTests
{
    // Every row's level also holds count3 1, an interval of 1 s, one bullet, one pet and one tips bag.
    // A rate of 1 passes every roll (a roll is below 1), a rate of 0 passes none, except where a book fires on
    // a roll above its rate.
    [Theory]
    // Every count crits of the normal attack.
    [InlineData("BookSkill109_1", 2, 3, 0, 0f, "chccc", "df", "3,3")] // the 2nd and 4th crit; a plain hit is no crit
    [InlineData("BookSkill114_1", 2, 3, 0, 0f, "cccc", "tjqb", "3,3")]
    [InlineData("BookSkill533_1", 2, 3, 0, 0f, "cccc", "tjqb", "3,3")]
    [InlineData("BookSkill571_1", 2, 3, 0, 0f, "cccc", "pet", "6")] // two firings of three pets
    [InlineData("BookSkill598_1", 2, 2, 0, 0f, "cccc", "df", "2,2")]
    [InlineData("BookSkill688_1", 1, 2, 2, 1f, "ccc", "bag", "0,0,0,0,0,0,0")] // 2, then 2 + 1 on the 2nd, then 2
    [InlineData("BookSkill94_1", 2, 3, 0, 0f, "cccc", "jz", "3,3")]
    [InlineData("BookSkill97_1", 2, 0, 4, 1f, "cccc", "bag", "4,4")]
    [InlineData("BookSkill97_1", 2, 0, 4, 0f, "cccc", "bag", "")]
    [InlineData("BookSkill85_1", 0, 2, 0, 0f, "cchcc", "pet", "2")] // every count1 crits
    // Every count normal hits.
    [InlineData("BookSkill30_1", 2, 3, 0, 1f, "hhhhh", "df", "3,3")]
    [InlineData("BookSkill30_1", 2, 3, 0, 0f, "hhhh", "df", "")]
    [InlineData("BookSkill594_1", 2, 3, 0, 1f, "hhhh", "df", "3,3")]
    [InlineData("BookSkill534_1", 2, 3, 0, 1f, "hhhh", "tjqb", "3,3")]
    [InlineData("BookSkill534_1", 2, 3, 0, 0f, "hhhh", "tjqb", "")]
    [InlineData("BookSkill535_1", 2, 3, 3, 0f, "hhhh", "tjqb", "3,3")]
    [InlineData("BookSkill537_1", 2, 3, 0, 0f, "hhhhh", "tjqb", "3,3")]
    [InlineData("BookSkill541_1", 2, 3, 0, 0f, "hhhh", "tjqb", "3,3")]
    [InlineData("BookSkill566_1", 2, 0, 0, 1f, "hhhh", "pet", "2")]
    [InlineData("BookSkill596_1", 2, 3, 4, 1f, "hhhh", "df", "7,7")] // 3, and 4 more on the lucky roll
    [InlineData("BookSkill596_1", 2, 3, 4, 0f, "hhhh", "df", "3,3")]
    [InlineData("BookSkill652_1", 2, 3, 0, 0f, "hhhh", "jz", "3,3")]
    [InlineData("BookSkill74_1", 2, 3, 0, 1f, "hhhh", "tjqb", "3,3")]
    [InlineData("BookSkill74_1", 2, 3, 0, 0f, "hhhh", "tjqb", "")]
    // Every count hurts of the hero.
    [InlineData("BookSkill111_1", 2, 3, 0, 0f, "xxxxx", "df", "3,3")]
    [InlineData("BookSkill112_1", 2, 3, 0, 0f, "xxxx", "tjqb", "3,3")]
    [InlineData("BookSkill92_1", 2, 3, 0, 0f, "xxxx", "jz", "3,3")]
    [InlineData("BookSkill98_1", 2, 3, 4, 0f, "xxxx", "bag", "4,4,4,4,4,4")] // two firings of three bags
    [InlineData("BookSkill87_1", 0, 0, 0, 0f, "xxx", "pet", "3")]
    [InlineData("BookSkill567_1", 2, 0, 0, 0f, "xxxwxxx", "pet", "4")] // two a wave
    // Each dodge.
    [InlineData("BookSkill110_1", 2, 0, 0, 0f, "ddd", "df", "2,2,2")]
    [InlineData("BookSkill113_1", 2, 0, 0, 0f, "ddd", "tjqb", "2,2,2")]
    [InlineData("BookSkill93_1", 2, 0, 0, 0f, "ddd", "jz", "2,2,2")]
    [InlineData("BookSkill96_1", 2, 0, 0, 0f, "ddd", "bag", "0,0,0")]
    [InlineData("BookSkill84_1", 0, 0, 0, 0f, "ddd", "pet", "3")]
    // Kills: any hit of the hero's side for the kill family, only the normal attack's for the others.
    [InlineData("BookSkill115_1", 2, 0, 0, 0f, "hkK", "tjqb", "2,2")]
    [InlineData("BookSkill91_1", 0, 3, 0, 0f, "hkK", "jz", "3,3")]
    [InlineData("BookSkill95_1", 0, 0, 0, 1f, "hkK", "bag", "0,0")]
    [InlineData("BookSkill29_1", 2, 0, 0, 0f, "hkK", "df", "2")]
    [InlineData("BookSkill86_1", 0, 0, 0, 1f, "hkK", "pet", "1")]
    // In a foe's warning area: hits before the hero steps in do not count.
    [InlineData("BookSkill116_1", 2, 3, 0, 1f, "hhAhhhh", "tjqb", "3,3")]
    [InlineData("BookSkill116_1", 2, 3, 0, 0f, "hhAhhhh", "tjqb", "")]
    [InlineData("BookSkill117_1", 2, 0, 0, 0f, "hhAhhhh", "pet", "2")]
    [InlineData("BookSkill597_1", 2, 3, 0, 0f, "hhAhhhh", "df", "3,3")]
    [InlineData("BookSkill118_1", 2, 0, 0, 0f, "ssAsss", "jz", "2,2,2")] // 3.25 s in the area: at 1, 2 and 3 s
    [InlineData("BookSkill119_1", 0, 0, 4, 1f, "ssAsss", "bag", "4,4,4")]
    [InlineData("BookSkill120_1", 0, 3, 0, 1f, "aAaa", "df", "3,3")]
    // Stepping out keeps the hits counted and the time spent so far; neither runs on while outside.
    [InlineData("BookSkill116_1", 2, 3, 0, 1f, "AhLhhAh", "tjqb", "3")]
    [InlineData("BookSkill118_1", 2, 0, 0, 0f, "AffLssAff", "jz", "2")]
    // The hits of a charge window of count hits.
    [InlineData("BookSkill136_1", 2, 3, 0, 0f, "hChhh", "df", "3,3")]
    [InlineData("BookSkill137_1", 2, 0, 0, 0f, "hChhh", "pet", "2")] // summons on a roll above the rate
    [InlineData("BookSkill137_1", 2, 0, 0, 1f, "hChhh", "pet", "0")]
    [InlineData("BookSkill138_1", 2, 0, 0, 0f, "hChhh", "bag", "0,0")]
    [InlineData("BookSkill138_1", 2, 0, 0, 1f, "hChhh", "bag", "")]
    [InlineData("BookSkill139_1", 2, 0, 0, 0f, "CRC", "jz", "2,2")] // each charge begin
    // The battle's clock.
    [InlineData("BookSkill13_1", 2, 0, 0, 0f, "ww", "df", "2,2")]
    [InlineData("BookSkill653_1", 2, 0, 0, 0f, "ww", "jz", "2,2")]
    [InlineData("BookSkill28_1", 2, 0, 0, 0f, "ffffff", "df", "2")] // at 1 s
    [InlineData("BookSkill28_1", 2, 0, 0, 0f, "fffwfff", "df", "")] // the wave starts the wait again
    [InlineData("BookSkill651_1", 2, 0, 0, 0f, "fffff", "jz", "2,2")] // the first frame, then a second later
    // Shockwaves by kind (1 forward, 2 backward).
    [InlineData("BookSkill20_1", 0, 0, 0, 0f, "aa", "shot", "1,1,1,1")] // two fanned waves an attack
    [InlineData("BookSkill7", 3, 0, 0, 0f, "aaaaaa", "shot", "2,2")] // every third attack
    [InlineData("BookSkill25_1", 2, 0, 0, 0f, "aCa", "shot", "1")] // only while charging
    public void ABookOrdersWhatItsNumbersSay(
        string className,
        int count,
        int count1,
        int count2,
        float rate,
        string events,
        string channel,
        string expected
    )
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        BookLevelConfig row = BookFixture.level(l =>
        {
            l.Count.Add(count);
            l.Count1.Add(count1);
            l.Count2.Add(count2);
            l.Count3.Add(1);
            l.Rate.Add(rate);
            l.Interval.Add(1f);
        });
        f.start<BookSkill>(row, 1, className);
        f.play(events, charge);
        Assert.Equal(expected, ordered(f, channel));
    }

    private static string ordered(BookFixture f, string channel) =>
        string.Join(
            ",",
            channel switch
            {
                "df" => f.swords,
                "tjqb" => f.volleys,
                "jz" => f.jz,
                "bag" => f.bags,
                "shot" => f.shots,
                _ => [f.summoned],
            }
        );

    // In survival and duel chapters the wave books keep the battle's clock instead: count 2 and an interval of 1 s,
    // the first firing at the first frame; the waves count for nothing.
    [Theory]
    [InlineData("BookSkill13_1", "wsws", "df", "2,2")]
    [InlineData("BookSkill653_1", "wsws", "jz", "2,2")]
    [InlineData("BookSkill567_1", "xxxwxxx", "pet", "2")] // a wave no longer gives the summons back
    [InlineData("BookSkill567_1", "xxxsxxx", "pet", "4")] // an interval does
    public void AWaveBookInATimedChapterGoesByTheInterval(
        string className,
        string events,
        string channel,
        string expected
    )
    {
        using var f = new BookFixture();
        f.host.battle.chapterConfig = new Core.TestChapterConfig(0) { isSurvival = true };
        f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Count.Add(2);
                l.Interval.Add(1f);
            }),
            1,
            className
        );
        f.play(events);
        Assert.Equal(expected, ordered(f, channel));
    }

    [Theory]
    [InlineData("BookSkill598_1", "df")]
    [InlineData("BookSkill535_1", "tjqb")]
    public void ARandomCountTakesEveryWholeNumberOfItsRangeAndNoOther(
        string className,
        string channel
    )
    {
        using var f = new BookFixture();
        // 598 draws from count to count1, 535 from count1 to count2: both 2 to 4 here.
        BookLevelConfig row = BookFixture.level(l =>
        {
            l.Count.Add(className == "BookSkill598_1" ? 2 : 1);
            l.Count1.Add(className == "BookSkill598_1" ? 4 : 2);
            l.Count2.Add(4);
        });
        f.start<BookSkill>(row, 1, className);
        for (int i = 0; i < 40; i++)
        {
            f.foe.healthIns!.setCurrentHealth(1000, false); // the foe outlives the run
            f.play(className == "BookSkill598_1" ? "cc" : "h");
        }
        List<int> got = channel == "df" ? f.swords : f.volleys;
        Assert.Equal(40, got.Count);
        Assert.Equal([2, 3, 4], got.Distinct().Order());
    }
}
