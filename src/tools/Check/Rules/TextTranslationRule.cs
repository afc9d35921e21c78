using System.Collections.Generic;
using System.Text.RegularExpressions;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Text;

namespace Zenthra.Tools.Check.Rules;

/// <summary>Every text has its three translations, and each translation keeps exactly the placeholders and markers of its key.</summary>
public sealed partial class TextTranslationRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        var keys = new OrderedDictionary<string, StringEntry>();
        foreach (var table in content.Texts.Values)
        foreach (var (key, entry) in table.Entries)
            keys.TryAdd(key, entry);
        foreach (var layout in content.Layouts)
        foreach (var (text, line) in LayoutTexts.Of(layout))
            keys.TryAdd(text, new StringEntry(text, layout.File, line));
        foreach (var table in content.Tables)
            AddTableTexts(table.Root, table.File, keys);

        foreach (var (key, first) in keys)
        {
            var expected = Placeholders(key);
            var missing = new List<string>();
            foreach (var language in StringTable.Languages)
            {
                if (!content.Texts[language].Entries.TryGetValue(key, out var entry))
                {
                    missing.Add(language);
                    continue;
                }
                var found = Placeholders(entry.Text);
                if (!SameSet(expected, found))
                    report.Fault(
                        entry.File,
                        entry.Line,
                        $"the {language} text of \"{key}\" has the placeholders {Show(found)}, not {Show(expected)}"
                    );
            }
            if (missing.Count > 0)
                report.Fault(
                    first.File,
                    first.Line,
                    $"\"{key}\" has no {string.Join(", ", missing)} translation"
                );
        }
    }

    // A table's names and descriptions reach the player, so every Chinese string in a table is a text;
    // picture addresses are the exception.
    static void AddTableTexts(
        JsonValue value,
        string file,
        OrderedDictionary<string, StringEntry> keys
    )
    {
        switch (value.Kind)
        {
            case JsonKind.String
                when LayoutTexts.HasHan(value.Text) && !value.Text.StartsWith("ui://"):
                keys.TryAdd(value.Text, new StringEntry(value.Text, file, value.Line));
                break;
            case JsonKind.Object:
                foreach (var member in value.Members)
                    AddTableTexts(member.Value, file, keys);
                break;
            case JsonKind.Array:
                foreach (var item in value.Items)
                    AddTableTexts(item, file, keys);
                break;
        }
    }

    // {0}, {1}... as string formats fill them, printf-style %s/%d, and the markers a description fills with its
    // row's numbers ("[count]", "[mul%]") or colours (the arrows): a translation that drops or translates one shows
    // the player no number.
    [GeneratedRegex(@"\{\d+\}|%[sd]|\[[A-Za-z0-9%]+\]|↑|↓")]
    private static partial Regex PlaceholderPattern();

    static List<string> Placeholders(string text)
    {
        var list = new List<string>();
        foreach (Match match in PlaceholderPattern().Matches(text))
            list.Add(match.Value);
        list.Sort(System.StringComparer.Ordinal);
        return list;
    }

    static bool SameSet(List<string> a, List<string> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    static string Show(List<string> placeholders) =>
        placeholders.Count == 0 ? "none" : string.Join(" ", placeholders);
}
