using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Tests.Check;

/// <summary>Rows of the content tables as the checks on book, rune and property rows read them.</summary>
static class ContentRows
{
    public static JsonValue Table(string name) =>
        SourceJson.Load(
            Path.Combine(RepoPaths.ContentSources, "tables", name + ".json"),
            name + ".json"
        );

    public static IEnumerable<JsonMember> Members(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    public static IEnumerable<JsonValue> Items(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];

    /// <summary>The first rate of every book level whose skill class is one of these, named for the message.</summary>
    public static List<(string row, double bonus)> BookRates(Func<string?, bool> isClass)
    {
        var rows = new List<(string, double)>();
        foreach (JsonMember book in Members(Table("book")["config"]))
        foreach (JsonValue level in Items(book.Value["level"]))
            if (isClass(level.GetString("className")))
                foreach (JsonValue rate in Items(level["rate"]))
                {
                    rows.Add(($"book {book.Name}", rate.AsDouble()));
                    break;
                }
        return rows;
    }

    /// <summary>The battle property table's row for this key, as the hero's properties read it.</summary>
    public static BattlePropertyConfig PropertyConfig(string key)
    {
        JsonValue? propertyRow = null;
        foreach (JsonMember row in Members(Table("battleProperty")["config"]))
            if (row.Value.GetString("key") == key)
                propertyRow = row.Value;
        Assert.NotNull(propertyRow);
        return new BattlePropertyConfig
        {
            Key = key,
            BaseValue = propertyRow.GetNumber("baseValue") ?? 0,
            Calculate = (int)(propertyRow.GetNumber("calculate") ?? 0),
        };
    }
}
