/*
 * Holds the texts of each language against a glossary that gives each thing its source words, its
 * word per language and its wrong names. Read first turns the JSON into Thing records and reports
 * gaps in the glossary itself. Check then goes language by language, looking for two things that
 * share a word before it tests each text against each thing. A text's key serves as the source
 * wording and its entry as the translation. Matching is by case-sensitive substring, so a source
 * word also matches inside a longer word.
 */
using System.Collections.Generic;
using System.IO;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Text;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// One word for each thing in each language, as `content/glossary.json` gives it. A text whose source names the
/// thing (by any of its source words) names it by that word in every translation, no translation uses one of the
/// thing's other names, and no two things share a word in one language. So a player never meets the gems as two
/// currencies, or one window's trial under another's name.
/// </summary>
public sealed class GlossaryRule : ContentRule
{
    public const string FileName = "glossary.json";

    /// <summary>
    /// Words has a language only when the glossary gives a non-empty word for it, and Others only
    /// when it gives a list of wrong names, so lookups must allow for a missing language.
    /// </summary>
    sealed record Thing(
        string Name,
        int Line,
        List<string> Sources,
        Dictionary<string, string> Words,
        Dictionary<string, List<string>> Others
    );

    public override void Check(ContentSet content, CheckReport report)
    {
        string path = content.Context.Source(FileName);
        // Without a glossary there is nothing to hold the texts to, so the rule passes in silence.
        if (!File.Exists(path))
            return;
        string file = content.Context.Display(path);
        List<Thing> things = Read(SourceJson.Load(path, file), file, report);

        foreach (var language in StringTable.Languages)
        {
            var owner = new Dictionary<string, string>(System.StringComparer.Ordinal);
            foreach (var thing in things)
                if (thing.Words.TryGetValue(language, out var word))
                {
                    // The first thing keeps the word, so if three share it, the second and third
                    // are both reported against the first.
                    if (owner.TryGetValue(word, out var other))
                        report.Fault(
                            file,
                            thing.Line,
                            $"\"{thing.Name}\" and \"{other}\" are both called \"{word}\" in {language}"
                        );
                    else
                        owner[word] = thing.Name;
                }
            foreach (var (key, entry) in content.Texts[language].Entries)
            foreach (var thing in things)
            {
                // Without a right word the wrong names are not tested either; Read has already
                // reported the gap.
                if (!thing.Words.TryGetValue(language, out var word))
                    continue;
                if (
                    thing.Sources.Exists(s => key.Contains(s, System.StringComparison.Ordinal))
                    && !entry.Text.Contains(word, System.StringComparison.Ordinal)
                )
                    report.Fault(
                        entry.File,
                        entry.Line,
                        $"\"{entry.Text}\" speaks of {thing.Name} without its {language} word \"{word}\""
                    );
                // Wrong names are looked for even when the key does not name the thing. A wrong
                // name must not be part of the right word: "gem" listed against "gemstone" would
                // fault each text that says "gemstone".
                if (thing.Others.TryGetValue(language, out var others))
                    foreach (var wrong in others)
                        if (entry.Text.Contains(wrong, System.StringComparison.Ordinal))
                            report.Fault(
                                entry.File,
                                entry.Line,
                                $"\"{entry.Text}\" calls {thing.Name} \"{wrong}\", not \"{word}\""
                            );
            }
        }
    }

    // { "thing": { "source": [...], "zh_Hant": "...", "ko": "...", "jp": "...", "not": { "ko": [...] } } }
    static List<Thing> Read(JsonValue root, string file, CheckReport report)
    {
        var things = new List<Thing>();
        foreach (var member in root.Members)
        {
            var value = member.Value;
            var thing = new Thing(member.Name, member.Line, [], [], []);
            if (value["source"] is { Kind: JsonKind.Array } sources)
                foreach (var source in sources.Items)
                    thing.Sources.Add(source.Text);
            // The thing is still kept: no key can call for its word, but its wrong names and
            // shared words are checked.
            if (thing.Sources.Count == 0)
                report.Fault(file, member.Line, $"\"{member.Name}\" has no source word");
            foreach (var language in StringTable.Languages)
            {
                if (value[language] is { Kind: JsonKind.String, Text.Length: > 0 } word)
                    thing.Words[language] = word.Text;
                else
                    report.Fault(file, member.Line, $"\"{member.Name}\" has no {language} word");
                if (value["not"]?[language] is { Kind: JsonKind.Array } others)
                {
                    thing.Others[language] = [];
                    foreach (var other in others.Items)
                        thing.Others[language].Add(other.Text);
                }
            }
            things.Add(thing);
        }
        return things;
    }
}
