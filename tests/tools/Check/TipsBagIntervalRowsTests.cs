using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Tests.Check;

/// <summary>
/// A tips-bag book drops its bags at the interval its level names while nothing shortens it, and every book and rune
/// row that promises shorter waits between bags really shortens them, alone and all together.
/// </summary>
public class TipsBagIntervalRowsTests
{
    const string Property = "tipsBagIntervalRate";
    const float Interval = 12f;

    static JsonValue Table(string name) =>
        SourceJson.Load(
            Path.Combine(RepoPaths.ContentSources, "tables", name + ".json"),
            name + ".json"
        );

    static IEnumerable<JsonMember> Members(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    static IEnumerable<JsonValue> Items(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];

    static List<(string row, double bonus)> IntervalRows()
    {
        var rows = new List<(string, double)>();
        foreach (JsonMember book in Members(Table("book")["config"]))
        foreach (JsonValue level in Items(book.Value["level"]))
            if (level.GetString("className") is "BookSkillByTipsBagIntervalRate" or "BookSkill44_1")
                foreach (JsonValue rate in Items(level["rate"]))
                {
                    rows.Add(($"book {book.Name}", rate.AsDouble()));
                    break;
                }
        foreach (JsonMember skill in Members(Table("rune")["skill"]))
            if (skill.Value.GetString("className") == "RuneSkillByTipsBagIntervalRate")
                rows.Add(($"rune skill {skill.Name}", skill.Value.GetNumber("rate") ?? 0));
        return rows;
    }

    static BattlePropertyObject HeroProperty()
    {
        JsonValue? propertyRow = null;
        foreach (JsonMember row in Members(Table("battleProperty")["config"]))
            if (row.Value.GetString("key") == Property)
                propertyRow = row.Value;
        Assert.NotNull(propertyRow);
        return new BattlePropertyObject(
            Property,
            new BattlePropertyConfig
            {
                Key = Property,
                BaseValue = propertyRow.GetNumber("baseValue") ?? 0,
                Calculate = (int)(propertyRow.GetNumber("calculate") ?? 0),
            }
        );
    }

    static float Delay(BattlePropertyObject rate) =>
        BookSkillByTipsBag.delayFor(Interval, (float)rate.result);

    [Fact]
    public void TheBagIntervalIsTheLevelsOwnAndEveryShorteningRowShortensIt()
    {
        Assert.Equal(Interval, Delay(HeroProperty()), 3);

        List<(string row, double bonus)> rows = IntervalRows();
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
        Assert.InRange(Delay(all), 0.01f, Interval);
    }
}
