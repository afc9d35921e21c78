/*
 * Turns the text sources into build units, one for a language that has files and one for the
 * currency table. Plan only lists the units and their input files; the reading and writing sit in
 * callbacks that do their work when a unit is run with an OutputWriter. A language unit goes
 * through Build, which loads the language's table once and fills both outputs from it, so the JSON
 * and the XML hold the same keys and texts.
 */
using System.Collections.Generic;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Xml.Linq;

namespace Zenthra.Tools.Content.Text;

/// <summary>
/// text/&lt;language&gt;/*.json become the plain string table Localizable-&lt;language&gt;.json and the UI toolkit's string
/// source LocalizableXML-&lt;language&gt;.xml; text/CurrencySymbol.json is checked and copied.
/// </summary>
public sealed class TextStep : IContentStep
{
    public const string Folder = "text";
    public const string CurrencyFile = "CurrencySymbol.json";

    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        // This loop ends before the first unit is yielded, so a folder with an unknown language
        // name stops the plan instead of being passed over by the loop below, which looks only at
        // known languages.
        foreach (var folder in context.Folders(Folder))
        {
            string language = Path.GetFileName(folder);
            if (!System.Linq.Enumerable.Contains(StringTable.Languages, language))
                throw new ContentError(
                    context.Display(folder),
                    0,
                    $"\"{language}\" is not one of the languages {string.Join(", ", StringTable.Languages)}"
                );
        }
        foreach (var language in StringTable.Languages)
        {
            var inputs = context.Files(Path.Combine(Folder, language), "*.json");
            if (inputs.Count == 0)
                continue;
            yield return new BuildUnit("text/" + language, [.. inputs], output =>
                Build(context, language, output)
            );
        }
        string currency = context.Source(Folder, CurrencyFile);
        if (File.Exists(currency))
            yield return new BuildUnit("text/currency", [currency], output =>
            {
                string file = context.Display(currency);
                // The table is parsed and written out again, not copied byte by byte, so malformed
                // JSON cannot reach the output.
                var root = SourceJson.Load(currency, file);
                if (root.Kind != JsonKind.Object)
                    throw new ContentError(
                        file,
                        root.Line,
                        "the currency table is one object of currency code to symbol"
                    );
                output.WriteText(Folder + "/" + CurrencyFile, SourceJson.Write(root));
            });
    }

    static void Build(ContentContext context, string language, OutputWriter output)
    {
        var table = StringTable.Load(context, language);
        var plain = new Dictionary<string, string>();
        var xml = new XElement("resources");
        foreach (var (key, entry) in table.Entries)
        {
            plain[key] = entry.Text;
            // XElement escapes the key and the text itself, so a text with < or & must be passed
            // in raw.
            xml.Add(new XElement("string", new XAttribute("name", key), entry.Text));
        }
        output.WriteText(
            $"{Folder}/Localizable-{language}.json",
            JsonSerializer.Serialize(plain, Json)
        );
        output.WriteText(
            $"{Folder}/LocalizableXML-{language}.xml",
            new XDocument(new XDeclaration("1.0", "utf-8", null), xml).ToString()
        );
    }
}
