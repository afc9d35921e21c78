/*
 * Feeds the bonuses found in the game's own book and rune tables into the delay calculation of the
 * tips bag. IntervalRows gathers the rows, HeroProperty makes a property without bonuses, and
 * Delay turns the property's result into seconds. The test checks the bare interval first, then
 * each row on a fresh property, and last one property that has collected all the rows.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Tools.Content;
using static Zenthra.Tools.Tests.Check.ContentRows;

namespace Zenthra.Tools.Tests.Check;

/// <summary>
/// A tips-bag book drops its bags at the interval its level names while nothing shortens it, and every book and rune
/// row that promises shorter waits between bags really shortens them, alone and all together.
/// </summary>
public class TipsBagIntervalRowsTests
{
    const string Property = "tipsBagIntervalRate";
    /// <summary>
    /// A sample wait in seconds, which the delays are measured against.
    /// </summary>
    const float Interval = 12f;

    static List<(string row, double bonus)> IntervalRows()
    {
        List<(string row, double bonus)> rows = BookRates(c =>
            c is "BookSkillByTipsBagIntervalRate" or "BookSkill44_1"
        );
        // A rune skill without a rate counts as 0 instead of being skipped, so it leaves the wait
        // at 12 s and fails the test under its own name.
        foreach (JsonMember skill in Members(Table("rune")["skill"]))
            if (skill.Value.GetString("className") == "RuneSkillByTipsBagIntervalRate")
                rows.Add(($"rune skill {skill.Name}", skill.Value.GetNumber("rate") ?? 0));
        return rows;
    }

    /// <summary>
    /// Returns a new object at each call, so bonuses set on one property do not reach another.
    /// </summary>
    static BattlePropertyObject HeroProperty() => new(Property, PropertyConfig(Property));

    static float Delay(BattlePropertyObject rate) =>
        BookSkillByTipsBag.delayFor(Interval, (float)rate.result);

    [Fact]
    public void TheBagIntervalIsTheLevelsOwnAndEveryShorteningRowShortensIt()
    {
        Assert.Equal(Interval, Delay(HeroProperty()), 3);

        List<(string row, double bonus)> rows = IntervalRows();
        // Without this, renamed skill classes would leave the loop nothing to check and the test
        // would pass.
        Assert.NotEmpty(rows);
        BattlePropertyObject all = HeroProperty();
        foreach ((string row, double bonus) in rows)
        {
            BattlePropertyObject alone = HeroProperty();
            alone.set(row, bonus, false, 0);
            float delay = Delay(alone);
            Assert.True(
                delay is > 0f and < Interval,
                $"{row} makes a {Interval} s bag wait {delay:0.##} s"
            );
            all.set(row, bonus, false, 0);
        }
        // Bonuses that each shorten the wait a little could together bring it to zero or below, so
        // the sum has to leave at least 0.01 s.
        Assert.InRange(Delay(all), 0.01f, Interval);
    }
}
