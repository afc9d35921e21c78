/*
 * Copies three shipped tables into a temporary folder, optionally replaces one text in one of
 * them, and collects what the rank and race rules report. Shipped finds the real files by walking
 * up from this source file, and Faults does the copying and the edit. Since the fixtures are the
 * live tables, a change to shipped content can require new find texts here.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using Xunit;
using Zenthra.Systems.Race;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

/// <summary>The board and race rules on the shipped tables, and on copies of them with one fault each.</summary>
public class BoardTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "ObjectDataHandler", "module": "object", "configPath": "object", "root": "ObjectConfigRoot" },
          { "class": "RankDataHandler", "module": "rank", "configPath": "rank", "tableName": "rank", "root": "RankConfigRoot" },
          { "class": "RaceDataHandler", "module": "race", "configPath": "race", "tableName": "race", "root": "RaceConfigRoot" }
        ] }
        """;

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so callers
    /// pass only the name. The source tree must therefore still be at the path it was compiled from
    /// when the tests run.
    /// </summary>
    static string Shipped(string name, [CallerFilePath] string here = "")
    {
        string? folder = Path.GetDirectoryName(here);
        // Climbs until a folder holds content/tables; above the root the folder becomes null and
        // the read below throws.
        while (folder != null && !Directory.Exists(Path.Combine(folder, "content", "tables")))
            folder = Path.GetDirectoryName(folder);
        return File.ReadAllText(Path.Combine(folder!, "content", "tables", name));
    }

    /// <summary>
    /// An empty file name matches none of the three tables, so they are all copied unchanged.
    /// </summary>
    static List<string> Faults(string file, string from, string to)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        foreach (string name in new[] { "object.json", "rank.json", "race.json" })
        {
            string text = Shipped(name);
            if (name == file)
            {
                // Stops the test when the shipped table no longer holds the text, since the edit
                // would then silently do nothing.
                Assert.Contains(from, text);
                text = text.Replace(from, to);
            }
            folder.Write("tables/" + name, text);
        }
        return folder.Faults(new RankTableRule(), new RaceTableRule());
    }

    [Fact]
    public void TheShippedTablesHaveNoFaults() => Assert.Empty(Faults("", "", ""));

    /// <summary>
    /// Some cases sit on a boundary. Without its 100, the score formula gives 20 * (1 - 1) = 0 at
    /// level 1, which is not positive. Ending a range at 26 leaves level 27 as the first one
    /// uncovered, and a band from 11 to 11 already counts as ending before it starts.
    /// </summary>
    [Theory]
    [InlineData(
        "rank.json",
        "\"battleMode\": 2",
        "\"battleMode\": 1",
        "no board has battle mode 2"
    )]
    [InlineData(
        "rank.json",
        "\"gold\": 5000, \"gem\": 20",
        "\"gold\": 5000, \"gem\": 20, \"energy1\": 1",
        "3 items"
    )]
    // The main board the game plays is the later id, listed first here, and it pays nothing.
    [InlineData(
        "rank.json",
        "\"config\": {",
        "\"config\": { \"9\": { \"id\": 9, \"battleMode\": 0, \"reward\": {} },",
        "mode 0 pays record kind 2 of list 1 0 items"
    )]
    [InlineData("race.json", "\"openId\": 107", "\"openId\": 108", "openId must be 107")]
    [InlineData("race.json", "\"to\": 31", "\"to\": 26", "no level 27")]
    [InlineData(
        "race.json",
        "\"requiredScore\": \"{100 + 20 * (lv - 1)}\"",
        "\"requiredScore\": \"{20 * (lv - 1)}\"",
        "level 1 asks no positive score"
    )]
    [InlineData(
        "race.json",
        "\"count\": 20, \"completeLimit\": 0, \"query\": { \"weaponType\": \"jian\", \"rewardType\": 0 } }",
        "\"count\": 0, \"completeLimit\": 0 }",
        "never completes"
    )]
    [InlineData(
        "race.json",
        "\"weaponType\": \"gj\", \"rewardType\": 1",
        "\"weaponType\": \"gj\", \"rewardType\": 6",
        "rewardType other than 0 (foes) or 1 (bosses)"
    )]
    [InlineData(
        "race.json",
        "\"weaponType\": \"qt\", \"taskIds\"",
        "\"weaponType\": \"jian\", \"taskIds\"",
        "theme 2 must be the weapon qt"
    )]
    [InlineData(
        "race.json",
        "\"scoreRewardKey\": \"raceExp3\"",
        "\"scoreRewardKey\": \"raceExp9\"",
        "not in the catalogue"
    )]
    [InlineData(
        "race.json",
        "\"startRank\": 11, \"endRank\": 31",
        "\"startRank\": 11, \"endRank\": 11",
        "ends before it starts"
    )]
    public void AFaultyTableIsNamed(string file, string from, string to, string fault) =>
        Assert.Contains(Faults(file, from, to), f => f.Contains(fault));
}
