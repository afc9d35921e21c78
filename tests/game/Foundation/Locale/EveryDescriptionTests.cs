/*
 * Loads each of four content tables, has every row in the sections read here build its
 * description, and looks for markers left in the text. A row goes from the JSON tree through Rows
 * and Parse into its protobuf message, then initDesc fills localizedDesc. The string reader is
 * replaced with one that finds nothing, so the texts checked are the keys themselves. That reader
 * is static, which is why the class belongs to the collection that does not run in parallel.
 */
using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Foundation.Locale;

/// <summary>
/// Every description the game's tables write with markers shows numbers where the markers were: a marker that the
/// row's kind does not fill would reach the player as it is written, brackets and all.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed partial class EveryDescriptionTests : IClassFixture<Store.StoreEngine>
{
    public EveryDescriptionTests(Store.StoreEngine shared)
    {
        shared.engine.MakeCurrent();
        // No string table: every text shows its key, which is where the markers are written.
        LocalizableDataHandler.readText = _ => null;
        // The reload must follow the new reader, or texts loaded earlier would still answer for
        // their keys.
        LocalizableDataHandler.Instance.ReloadCurrentLocalizable();
    }

    /// <summary>
    /// Only letters, digits and percent signs between the brackets count, so [rate%] matches while
    /// brackets holding a space or a hash sign do not.
    /// </summary>
    [GeneratedRegex(@"\[[A-Za-z0-9%]+\]")]
    private static partial Regex Marker();

    public static TheoryData<string> Tables() => new() { "rune", "equipment", "relic", "hero" };

    [Theory]
    [MemberData(nameof(Tables))]
    public void NoMarkerIsLeftInAShippedDescription(string table)
    {
        Dictionary<string, object?> tree = ChapterTables.Tree(
            ChapterTables.Content(table + ".json")
        );
        List<(string where, string text)> shown = new();
        switch (table)
        {
            case "rune":
                foreach (var (id, row) in Rows<RuneSkillConfig>(tree, "skill"))
                {
                    row.initDesc();
                    shown.Add(("skill " + id, row.localizedDesc));
                }
                break;
            case "equipment":
                foreach (var (id, row) in Rows<EquipmentSkillConfig>(tree, "skill"))
                {
                    row.initDesc();
                    shown.Add(("skill " + id, row.localizedDesc));
                }
                break;
            case "relic":
                foreach (var (id, row) in Rows<RelicConfig>(tree, "config"))
                    shown.AddRange(Skills("relic " + id, row.Skill));
                foreach (var (id, row) in Rows<RelicSuitConfig>(tree, "suit"))
                    shown.AddRange(Skills("suit " + id, row.Skill));
                break;
            case "hero":
                foreach (var (id, row) in Rows<HeroAbilityConfig>(tree, "ability"))
                {
                    row.initDesc();
                    // An ability may end up with no description; it is checked as empty text,
                    // which holds no marker.
                    shown.Add(("ability " + id, row.localizedDesc ?? ""));
                }
                break;
        }
        // Without this, a section with no rows, or a table name that has no case above, would pass
        // with nothing checked.
        Assert.NotEmpty(shown);
        // Leftovers are gathered first and asserted once, so one failing run names all the bad
        // rows of the table.
        List<string> left = new();
        foreach (var (where, text) in shown)
        {
            // The colour markup around a value is no marker.
            if (Marker().IsMatch(text))
                left.Add($"{table} {where}: {text}");
        }
        Assert.Empty(left);
    }

    /// <summary>
    /// Rows are parsed lazily, one per loop step. A section name missing from the tree throws
    /// instead of yielding nothing.
    /// </summary>
    private static IEnumerable<(string id, T row)> Rows<T>(
        Dictionary<string, object?> tree,
        string section
    )
        where T : IMessage<T>, new()
    {
        foreach (var (id, row) in (Dictionary<string, object?>)tree[section]!)
            yield return (id, Parse<T>(row as Dictionary<string, object?>));
    }

    /// <summary>
    /// initDesc runs only as the sequence is enumerated, which AddRange does at once.
    /// </summary>
    private static IEnumerable<(string, string)> Skills(
        string where,
        IEnumerable<RelicSkillConfig> skills
    )
    {
        foreach (RelicSkillConfig skill in skills)
        {
            skill.initDesc();
            yield return (where, skill.localizedDesc);
        }
    }

    /// <summary>
    /// The row is written back to JSON so that protobuf can map the fields by name. Its default
    /// parser rejects a field the message does not define, so such a row fails here too.
    /// </summary>
    private static T Parse<T>(Dictionary<string, object?>? row)
        where T : IMessage<T>, new() =>
        new MessageParser<T>(() => new T()).ParseJson(JsonParse.SerializeObject(row));
}
