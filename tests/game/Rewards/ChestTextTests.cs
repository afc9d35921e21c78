using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Foundation.Locale;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>The chests' names and descriptions as the shipped texts of each language show them.</summary>
[Collection(Foundation.EngineCollection.Name)]
public sealed partial class ChestTextTests
{
    private static readonly (string word, string colour)[] Qualities =
    [
        ("普通", "#9b9aa1"),
        ("精良", "#5dc932"),
        ("稀有", "#4d64db"),
        ("史诗", "#9041ad"),
        ("传说", "#ffae00"),
        ("神话", "#a32c03"),
    ];

    [GeneratedRegex(@"\[color=#[0-9a-fA-F]{6}\]")]
    private static partial Regex ColourMark();

    // Every string file of one language, as the content build joins them into its one table.
    private static string ShippedTexts(string language, [CallerFilePath] string here = "")
    {
        string? folder = Path.GetDirectoryName(here);
        while (folder != null && !Directory.Exists(Path.Combine(folder, "content", "text")))
            folder = Path.GetDirectoryName(folder);
        var table = new Dictionary<string, string>();
        foreach (
            string file in Directory.GetFiles(
                Path.Combine(folder!, "content", "text", language),
                "*.json"
            )
        )
        foreach (var (key, text) in ChapterTables.Tree(File.ReadAllText(file)))
            if (text is string t)
                table[key] = t;
        return JsonSerializer.Serialize(table);
    }

    // A player reads the game in one of its three languages, never in the source's: a quality word a chest's
    // text names ("rare or epic equipment") must stand in its colour in the translation, and nothing else does.
    [Theory]
    [InlineData(LanguageUtils.LanguageZH_H)]
    [InlineData(LanguageUtils.LanguageKO)]
    [InlineData(LanguageUtils.LanguageJP)]
    public void EveryQualityWordOfAChestIsShownInItsColourInEachLanguage(string language)
    {
        using var texts = new KeysAsTexts();
        string shipped = ShippedTexts(language);
        LocalizableDataHandler.readText = name =>
            name == $"Localizable-{language}.json" ? shipped : null;
        LanguageUtils.SetCurrentLanguage(language);
        LocalizableDataHandler.Instance.ReloadCurrentLocalizable();
        try
        {
            Assert.Empty(Faults(out int coloured));
            Assert.True(coloured >= 8, $"only {coloured} quality words in the chests' texts");
        }
        finally
        {
            LanguageUtils.SetCurrentLanguage(LanguageUtils.LanguageZH_H);
        }
    }

    // What each chest text shows wrong in the language now loaded, and how many quality words it colours.
    private static List<string> Faults(out int coloured)
    {
        var sources = new SortedSet<string>();
        var chests =
            (Dictionary<string, object?>)
                ChapterTables.Tree(ChapterTables.Content("chest.json"))["config"]!;
        foreach (object? row in chests.Values)
            if (row is Dictionary<string, object?> chest)
                foreach (string field in new[] { "name", "desc" })
                    if (chest.GetValueOrDefault(field) is string text && text.Length > 0)
                        sources.Add(text);

        var faults = new List<string>();
        coloured = 0;
        foreach (string source in sources)
        {
            var config = new ChestConfig { Name = source, Desc = "" };
            config.initDesc();
            string shown = config.localizedName;
            int expected = 0;
            foreach ((string word, string colour) in Qualities)
                if (source.Contains(word))
                {
                    expected++;
                    string mark = $"[color={colour}]{LocalizedUtils.StringForKey(word)}[/color]";
                    if (!shown.Contains(mark))
                        faults.Add($"{source} -> {shown}: no {mark}");
                }
            if (ColourMark().Matches(shown).Count != expected)
                faults.Add($"{source} -> {shown}: {expected} words coloured expected");
            coloured += expected;
        }
        return faults;
    }
}
