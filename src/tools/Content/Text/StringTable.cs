/*
 * Gathers the translations of one language from its folder into a single table keyed by source
 * text. Load checks that each file is an object of texts, and stores the file and line of each
 * entry so that later messages can point to it.
 */
using System.Collections.Generic;

namespace Zenthra.Tools.Content.Text;

/// <summary>One language's texts: Simplified Chinese source text to translation, with where each was written.</summary>
public sealed class StringTable
{
    /// <summary>The languages the game ships, in the order of its language list.</summary>
    public static readonly IReadOnlyList<string> Languages = ["zh_Hant", "ko", "jp"];

    public StringTable(string language) => Language = language;

    public string Language { get; }

    /// <summary>
    /// Keeps the order in which entries were added, which Load takes from the files and their
    /// members.
    /// </summary>
    public OrderedDictionary<string, StringEntry> Entries { get; } = new();

    /// <summary>Reads every file of text/&lt;language&gt;/; a key given twice is a fault.</summary>
    public static StringTable Load(ContentContext context, string language)
    {
        var table = new StringTable(language);
        foreach (
            var path in context.Files(System.IO.Path.Combine(TextStep.Folder, language), "*.json")
        )
        {
            string file = context.Display(path);
            var root = SourceJson.Load(path, file);
            if (root.Kind != JsonKind.Object)
                throw new ContentError(
                    file,
                    root.Line,
                    "a string table is one object of source text to translation"
                );
            foreach (var member in root.Members)
            {
                // Refuses null and numbers as well, so each entry holds a text, though that text
                // may be empty.
                if (member.Value.Kind != JsonKind.String)
                    throw new ContentError(
                        file,
                        member.Line,
                        $"the translation of \"{member.Name}\" should be a text"
                    );
                // Catches repeats across files and also within one, since SourceJson keeps
                // repeated member names; the message names the earlier place.
                if (table.Entries.TryGetValue(member.Name, out var earlier))
                    throw new ContentError(
                        file,
                        member.Line,
                        $"\"{member.Name}\" is translated already in {earlier.File} line {earlier.Line}"
                    );
                table.Entries.Add(
                    member.Name,
                    new StringEntry(member.Value.Text, file, member.Line)
                );
            }
        }
        return table;
    }
}
