using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Content;
using static Zenthra.Tools.Tests.Check.ContentRows;

namespace Zenthra.Tools.Tests.Check;

/// <summary>
/// Every book and rune row that tells the player its pets attack more often really shortens their attack interval:
/// the interval property multiplies by 1 + the row's bonus, so such a row gives a negative bonus.
/// </summary>
public class PetIntervalRowsTests
{
    const string Property = "petAtkDelayRate";

    /// <summary>The rows that write the pets' interval, each named for the message with its bonus.</summary>
    static List<(string row, double bonus)> IntervalRows()
    {
        List<(string row, double bonus)> rows = BookRates(c => c == "BookSkill43_1");
        foreach (JsonMember skill in Members(Table("rune")["skill"]))
        {
            JsonValue row = skill.Value;
            string className = row.GetString("className") ?? "";
            bool ownRow =
                className.Length == 0
                && row.GetNumber("runeId") == 20001
                && row.GetNumber("quality") == 4;
            if (ownRow || className == "RuneSkillByPetAddPropertyAtkDelayRate")
                rows.Add(($"rune skill {skill.Name}", row.GetNumber("rate") ?? 0));
        }
        return rows;
    }

    [Fact]
    public void EveryPetSpeedRowShortensThePetsAttackInterval()
    {
        BattlePropertyConfig config = PropertyConfig(Property);

        List<(string row, double bonus)> rows = IntervalRows();
        Assert.Equal(3, rows.Count);
        foreach ((string row, double bonus) in rows)
        {
            var interval = new BattlePropertyObject(Property, config);
            interval.set("row", bonus, false, 0);
            Assert.True(
                interval.result is > 0 and < 1,
                $"{row} makes the pets' attack interval {interval.result:0.##} times as long"
            );
        }
    }
}
