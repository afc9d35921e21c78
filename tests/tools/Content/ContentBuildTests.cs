/*
 * Runs the whole content build on small temporary folders and looks at what it reports and what it
 * leaves on disk. The tests write sources, call Build, and then read the list of rebuilt units,
 * the errors or the output files. They cover rebuilding after a change, a deletion or a lost
 * output, the form of art, layouts and texts once built, and the file, line and cause given for a
 * malformed source.
 */
using System.IO;
using System.Linq;
using Xunit;

namespace Zenthra.Tools.Tests.Content;

/// <summary>
/// Classes that share this xUnit collection do not run in parallel with one another.
/// </summary>
[Collection("UI")]
public class ContentBuildTests
{
    /// <summary>
    /// The smallest audio source these tests build, a single note, used where the sound itself does
    /// not matter.
    /// </summary>
    const string Beep = """{ "tracks": [{ "voice": "tone", "notes": "A4" }] }""";

    [Fact]
    public void RebuildsOnlyWhatChangedAndDropsWhatIsGone()
    {
        using var folder = new ContentFolder();
        folder.Write("audio/a.json", Beep);
        string b = folder.Write("audio/b.json", Beep);
        folder.Write("text/zh_Hant/common.json", """{ "确定": "確定" }""");

        var first = folder.Build();
        Assert.Empty(first.Errors);
        // Audio is built per file but texts per language, so common.json appears under its
        // language's name. The keys are sorted because their order is not part of what is tested.
        Assert.Equal(["audio/a", "audio/b", "text/zh_Hant"], first.Rebuilt.OrderBy(k => k));

        // Nothing was touched since the first build, so a unit listed here would mean that
        // unchanged sources are rebuilt.
        Assert.Empty(folder.Build().Rebuilt);

        // The new note changes the content of b alone, so a must not be rebuilt with it.
        File.WriteAllText(b, """{ "tracks": [{ "voice": "tone", "notes": "C5" }] }""");
        Assert.Equal(["audio/b"], folder.Build().Rebuilt);

        File.Delete(b);
        // The result is not looked at; what counts is that this build removes the output of the
        // deleted source and takes it out of the relation file, while the output of a stays.
        folder.Build();
        Assert.False(File.Exists(folder.OutPath("audio/b.wav")));
        Assert.True(File.Exists(folder.OutPath("audio/a.wav")));
        string relation = File.ReadAllText(
            folder.OutPath(Zenthra.Tools.Content.BundleRelationWriter.FileName)
        );
        Assert.Contains("\"audio/a.wav\"", relation);
        Assert.DoesNotContain("audio/b.wav", relation);
    }

    [Fact]
    public void ArtAndLayoutsLandInTheirPackageFolder()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "art/Icons/铜钱.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect x="20" width="20" height="20" fill="#e9b23c"/></svg>"""
        );
        folder.Write("ui/Icons/Coin.xml", """<Component name="Coin" size="40,20"/>""");

        Assert.Empty(folder.Build().Errors);

        using var bitmap = SkiaSharp.SKBitmap.Decode(folder.OutPath("ui/Icons/铜钱.png"));
        Assert.Equal((40, 20), (bitmap.Width, bitmap.Height));
        // The drawing fills x from 20 to 40 of a 40 by 20 picture, so x 5 must be clear and x 30
        // must have the exact fill colour. Together the two points show that the picture is
        // neither shifted nor scaled.
        Assert.Equal(0, bitmap.GetPixel(5, 10).Alpha); // the left half is left empty
        Assert.Equal(new SkiaSharp.SKColor(0xe9, 0xb2, 0x3c), bitmap.GetPixel(30, 10));
        Assert.True(File.Exists(folder.OutPath("ui/Icons/Coin.xml")));
        string relation = File.ReadAllText(
            folder.OutPath(Zenthra.Tools.Content.BundleRelationWriter.FileName)
        );
        // Contains respects case, so the package has to be listed under both spellings.
        Assert.Contains("\"Icons_fui.bytes\"", relation);
        Assert.Contains("\"icons_fui.bytes\"", relation);
    }

    /// <summary>
    /// The two Korean files must merge into one output, in two forms that hold the same entries: a
    /// JSON table and an XML list.
    /// </summary>
    [Fact]
    public void TextsBecomeAPlainStringTableAndTheToolkitsStringSourcePerLanguage()
    {
        using var folder = new ContentFolder();
        folder.Write("text/ko/a.json", """{ "确定": "확인" }""");
        folder.Write(
            "text/ko/b.json",
            """{ "获得{0}个{1}": "{1} {0}개 획득", "引号\"<&>": "따옴표\"<&>" }"""
        );
        folder.Write("text/CurrencySymbol.json", """{ "KRW": "₩" }""");

        Assert.Empty(folder.Build().Errors);

        var table =
            System.Text.Json.JsonSerializer.Deserialize<System.Collections.Generic.Dictionary<
                string,
                string
            >>(File.ReadAllText(folder.OutPath("text/Localizable-ko.json")))!;
        // One entry comes from a.json and two from b.json.
        Assert.Equal(3, table.Count);
        Assert.Equal("{1} {0}개 획득", table["获得{0}个{1}"]);
        var xml = System.Xml.Linq.XDocument.Load(folder.OutPath("text/LocalizableXML-ko.xml"));
        Assert.Equal("resources", xml.Root!.Name.LocalName);
        // The comparison includes the order of the entries. The last one holds a quote, angle
        // brackets and an ampersand, which survive the reading back only if they were escaped in
        // both name and value.
        Assert.Equal(
            ["确定=확인", "获得{0}个{1}={1} {0}개 획득", "引号\"<&>=따옴표\"<&>"],
            System.Linq.Enumerable.Select(xml.Root.Elements("string"), e =>
                (string)e.Attribute("name")! + "=" + e.Value
            )
        );
        // The currency file lies outside the language folders and keeps its name; its content is
        // the same but for the spaces.
        Assert.Equal(
            """{"KRW":"₩"}""",
            File.ReadAllText(folder.OutPath("text/CurrencySymbol.json"))
        );
        Assert.False(File.Exists(folder.OutPath("text/Localizable-jp.json"))); // no sources, no table
    }

    [Fact]
    public void ARemovedOutputIsMadeAgain()
    {
        using var folder = new ContentFolder();
        folder.Write("audio/a.json", Beep);
        folder.Build();
        // The source stays as it was, so the build has to notice the missing output itself and
        // cannot go by changes in the sources alone.
        File.Delete(folder.OutPath("audio/a.wav"));
        Assert.Equal(["audio/a"], folder.Build().Rebuilt);
    }

    [Theory]
    [InlineData(
        "audio/a.json",
        "{\n  \"tracks\": [\n    { \"voice\": \"tone\" \"notes\": \"A4\" }\n  ]\n}",
        3,
        "malformed JSON"
    )]
    [InlineData(
        "audio/a.json",
        "{\n  \"tracks\": [\n    { \"voice\": \"flute\", \"notes\": \"A4\" }\n  ]\n}",
        3,
        "unknown voice \"flute\""
    )]
    [InlineData(
        "audio/a.json",
        "{\n  \"tracks\": [\n    { \"voice\": \"pluck\", \"notes\": \"1 2 4\" }\n  ]\n}",
        3,
        "\"4\" is not a degree of the pentatonic scale"
    )]
    [InlineData(
        "tables/fixture.json",
        "{\n  \"config\": {\n    \"1\": { \"id\": 1, \"nmae\": \"x\" }\n  }\n}",
        3,
        "unknown field \"nmae\" in FixtureRow"
    )]
    [InlineData(
        "tables/fixture.json",
        "{\n  \"list\": [\n    { \"id\": 1 },\n    { \"id\": \"one\", \"drops\": 3 }\n  ]\n}",
        4,
        "drops should be a list, not a number"
    )]
    [InlineData("tables/stray.json", "{}", 0, "module \"stray\" is not listed")]
    [InlineData(
        "tables/fixture.json",
        "{ \"config\": {\n \"$repeat\": { \"to\": 3, \"key\": \"{i}\",\n \"row\": { \"exp\": \"{i * lvl}\" } } } }",
        3,
        "unknown name \"lvl\""
    )]
    [InlineData(
        "ui/Pack/Button.xml",
        "<Component name=\"Button\">\n  <Text name=\"title\">\n</Component>",
        3,
        "malformed layout"
    )]
    [InlineData(
        "art/Pack/icon.svg",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\">\n<rect width=\"10\" height=\"10\">\n</svg>",
        3,
        "malformed SVG"
    )]
    [InlineData(
        "skeletons/archer.json",
        "{\n  \"extends\": \"hunter\",\n  \"bones\": []\n}",
        2,
        "extends \"hunter\", which is not a skeleton"
    )]
    [InlineData(
        "text/ko/common.json",
        "{\n  \"确定\": \"확인\",\n  \"确定\": \"예\"\n}",
        3,
        "\"确定\" is translated already in content/text/ko/common.json line 2"
    )]
    [InlineData(
        "text/ko/common.json",
        "{\n  \"确定\": 1\n}",
        2,
        "the translation of \"确定\" should be a text"
    )]
    [InlineData("text/en/common.json", "{}", 0, "\"en\" is not one of the languages")]
    [InlineData(
        "skeletons/rig.json",
        "{ \"bones\": [{ \"name\": \"arm\", \"parent\": \"root\" }, { \"name\": \"root\" }] }",
        0,
        "rig: bone 'arm' names parent 'root' before it is defined"
    )]
    [InlineData(
        "ui/Pack/Button.xml",
        "<Component name=\"Button\" size=\"10,10\">\n  <Blob name=\"x\"/>\n</Component>",
        2,
        "Blob"
    )]
    public void AMalformedSourceStopsTheBuildWithFileLineAndCause(
        string path,
        string text,
        int line,
        string cause
    )
    {
        using var folder = new ContentFolder();
        // Written for every case, so that the table cases have a listed module with a known row
        // type, and stray.json is the one that is not listed.
        folder.Write(
            "tables/module.json",
            """{ "config": [{ "module": "fixture", "configPath": "fixture", "root": "FixtureTableRoot" }] }"""
        );
        folder.Write(path, text);

        // Exactly one error is allowed, so a broken source must not bring further errors after it.
        var error = Assert.Single(folder.Build().Errors);

        // An unknown language is a fault of its folder, so there the error names content/text/en
        // and not the file inside it.
        Assert.Equal(
            path.StartsWith("text/en") ? "content/text/en" : "content/" + path,
            error.File
        );
        Assert.Equal(line, error.Line);
        Assert.Contains(cause, error.Cause);
    }
}
