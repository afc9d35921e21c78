using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Tests.Check;

/// <summary>
/// Every book and rune row that tells the player its pets attack more often really shortens their attack interval:
/// the interval property multiplies by 1 + the row's bonus, so such a row gives a negative bonus.
/// </summary>
public class PetIntervalRowsTests
{
    const string Property = "petAtkDelayRate";

    static JsonValue Table(string name) =>
        SourceJson.Load(
            Path.Combine(RepoPaths.ContentSources, "tables", name + ".json"),
            name + ".json"
        );

    static IEnumerable<JsonMember> Members(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    static IEnumerable<JsonValue> Items(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];

    /// <summary>The rows that write the pets' interval, each named for the message with its bonus.</summary>
    static List<(string row, double bonus)> IntervalRows()
    {
        var rows = new List<(string, double)>();
        foreach (JsonMember book in Members(Table("book")["config"]))
        foreach (JsonValue level in Items(book.Value["level"]))
            if (level.GetString("className") == "BookSkill43_1")
                foreach (JsonValue rate in Items(level["rate"]))
                {
                    rows.Add(($"book {book.Name}", rate.AsDouble()));
                    break;
                }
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
        JsonValue? propertyRow = null;
        foreach (JsonMember row in Members(Table("battleProperty")["config"]))
            if (row.Value.GetString("key") == Property)
                propertyRow = row.Value;
        Assert.NotNull(propertyRow);
        var config = new BattlePropertyConfig
        {
            Key = Property,
            BaseValue = propertyRow.GetNumber("baseValue") ?? 0,
            Calculate = (int)(propertyRow.GetNumber("calculate") ?? 0),
        };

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
