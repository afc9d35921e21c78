/*
 * Runs whole content builds in a temporary folder and reads the written tables back. A registry
 * entry with a "root" becomes protobuf bytes, while one without it stays JSON and is encrypted, as
 * is the registry itself. Each test writes its sources, builds, requires an empty error list and
 * only then opens the output.
 */
using System.IO;
using System.Text.Json;
using Xunit;
using Zenthra.Protocol.Cipher;
using Zenthra.Tools.Tests.Fixtures;

namespace Zenthra.Tools.Tests.Content;

public class TableStepTests
{
    /// <summary>
    /// The two entries cover both routes: fixture names a protobuf root and a tableName, wave has
    /// neither.
    /// </summary>
    const string Registry = """
        {
          "config": [
            { "class": "FixtureDataHandler", "module": "fixture", "configPath": "fixture", "tableName": "fixture", "root": "FixtureTableRoot" },
            { "class": "WaveDataHandler", "module": "wave", "configPath": "wave" }
          ]
        }
        """;

    [Fact]
    public void AProtobufTableIsExpandedFromItsRecipeAndWrittenAsBytes()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        // The recipe tests several rules at once. A text that is just one expression, such as
        // "{lv}", must fit a numeric field, while "{0}" inside a longer text stays as written.
        // Without "for" the loop variable is i.
        folder.Write(
            "tables/fixture.json",
            """
            {
              // Level curve: 100 levels from one line.
              "config": {
                "0": { "id": 0, "name": "start" },
                "$repeat": { "for": "lv", "from": 1, "to": 100, "key": "{lv}",
                             "row": { "id": "{lv}", "name": "level {lv} of {0}", "exp": "{floor(50 * lv ^ 1.5)}", "drops": ["{lv}", "{lv * 2}"] } }
              },
              "list": [{ "$repeat": { "from": 2, "to": 6, "step": 2, "row": { "id": "{i}" } } }]
            }
            """
        );

        Assert.Empty(folder.Build().Errors);

        var root = FixtureTableRoot.Parser.ParseFrom(
            File.ReadAllBytes(folder.OutPath("tables/fixture.bytes"))
        );
        // The repeat includes both bounds, so 100 generated rows and the handwritten row 0 make
        // 101.
        Assert.Equal(101, root.Config.Count);
        Assert.Equal("start", root.Config[0].Name);
        Assert.Equal(25, root.Config[25].Id);
        Assert.Equal(6250, root.Config[25].Exp); // 50 * 25^1.5 = 50 * 125
        Assert.Equal(141, root.Config[2].Exp); // 50 * 2.828..., floored
        Assert.Equal("level 7 of {0}", root.Config[7].Name);
        Assert.Equal([9, 18], root.Config[9].Drops);
        Assert.Equal([2, 4, 6], System.Linq.Enumerable.Select(root.List, r => r.Id));
    }

    [Fact]
    public void AJsonTableAndTheRegistryAreEncryptedWithTheTableKey()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        // The trailing comma is deliberate: the source may hold it, but the decrypted output must
        // be compact JSON without it.
        folder.Write("tables/wave.json", """{ "1": { "id": 1, "foes": [3, 4] }, }""");

        Assert.Empty(folder.Build().Errors);

        string wave = Xxtea.DecryptBase64ToString(
            File.ReadAllText(folder.OutPath("tables/wave.json")),
            ContentFolder.Key
        );
        Assert.Equal("""{"1":{"id":1,"foes":[3,4]}}""", wave);
        using var registry = JsonDocument.Parse(
            Xxtea.DecryptBase64ToString(
                File.ReadAllText(folder.OutPath("tables/module.json")),
                ContentFolder.Key
            )
        );
        var entries = registry.RootElement.GetProperty("config");
        Assert.Equal(2, entries.GetArrayLength());
        Assert.Equal("FixtureDataHandler", entries[0].GetProperty("class").GetString());
        Assert.Equal("fixture", entries[0].GetProperty("tableName").GetString());
        // "root" serves the build and is left out of the written registry, while the wave entry
        // gains the tableName property that its source lacks.
        Assert.False(entries[0].TryGetProperty("root", out _));
        Assert.Equal("", entries[1].GetProperty("tableName").GetString());
    }
}
