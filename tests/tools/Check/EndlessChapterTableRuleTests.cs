/*
 * Checks that EndlessChapterTableRule wants, for each layer of the tower's background, a second
 * entry of the same scene marked isUpperBg. Each case writes the chapter and background tables to
 * a fresh folder and varies only the raised entries.
 */
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class EndlessChapterTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "BgDataHandler", "module": "bg", "configPath": "bg", "root": "BgConfigRoot" },
          { "class": "EndlessChapterDataHandler", "module": "endlessChapter", "configPath": "endlessChapter", "tableName": "endlessChapter" }
        ] }
        """;

    /// <summary>
    /// Its bgId 1 leads to config row 1 of the bg table, whose category 7 lists the layers. These
    /// ids must stay in step with the table written in the test.
    /// </summary>
    const string Tower = """
        { "mode": 2, "onceReward": { "1": {} }, "config": { "1": { "bgId": 1 } },
          "stageRule": { "normal": { "stageRule": [{ "startIndex": 1, "stopIndex": 5 }] } } }
        """;

    [Theory]
    [InlineData(
        """{ "scene": "sky", "isUpperBg": true }, { "scene": "ground", "isUpperBg": true }""",
        null
    )]
    [InlineData("""{ "scene": "sky", "isUpperBg": true }""", "layer \"ground\" has no raised copy")]
    [InlineData("", "layer \"sky\" has no raised copy")]
    public void TheTowersBackgroundKeepsARaisedCopyOfEveryLayer(string raised, string? fault)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/endlessChapter.json", Tower);
        // The comma is added only when there are raised entries, since an empty string would leave
        // a trailing one in the list.
        string layers =
            """{ "scene": "sky" }, { "scene": "ground" }"""
            + (raised.Length > 0 ? ", " + raised : "");
        folder.Write(
            "tables/bg.json",
            "{ \"category\": { \"7\": { \"id\": 7, \"bgs\": ["
                + layers
                + "] } }, \"config\": { \"1\": { \"id\": 1, \"category\": 7 } } }"
        );
        var faults = folder.Faults(new EndlessChapterTableRule());
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }
}
