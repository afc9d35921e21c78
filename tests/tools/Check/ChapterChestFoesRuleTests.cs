/*
 * Checks that a chapter or vault floor has a chest rule exactly when one of its stages sends a
 * chest monster. The fixtures form a chain that the rule must follow from stage to wave, group,
 * foe and body, and they stay the same in all tests. Only the chapter and vault tables vary, built
 * from text fragments and passed to Faults.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class ChapterChestFoesRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "FoePropertyDataHandler", "module": "foeProperty", "configPath": "foeProperty", "root": "FoePropertyConfigRoot" },
          { "class": "FoeDataHandler", "module": "foe", "configPath": "foe" },
          { "class": "GroupDataHandler", "module": "chapterGroup", "configPath": "chapterGroup", "root": "ChapterGroupConfigRoot" },
          { "class": "WaveDataHandler", "module": "wave", "configPath": "wave" },
          { "class": "StageDataHandler", "module": "stage", "configPath": "stage" },
          { "class": "ChapterDataHandler", "module": "chapter", "configPath": "chapter", "tableName": "chapter" },
          { "class": "CoinChapterDataHandler", "module": "coinChapter", "configPath": "coinChapter", "tableName": "coinChapter" }
        ] }
        """;

    // A bandit and a chest monster; stage 102 of chapter 1 sends the chest from behind in its second wave.
    const string Bodies = """
        { "config": { "1": { "id": 1, "character": 1 }, "2": { "id": 2, "character": 17 } } }
        """;
    /// <summary>
    /// Foe 8801 points at body 2, whose character 17 makes it the chest monster; foe 101 points at
    /// the bandit.
    /// </summary>
    const string Foes =
        """{ "config": { "101": { "basic": { "property": 1 } }, "8801": { "basic": { "property": 2 } } } }""";
    /// <summary>
    /// The minus sign is not part of the foe's number: -8801 has to be looked up as foe 8801, or
    /// the chest goes unseen.
    /// </summary>
    const string Groups = """
        { "config": { "1": { "enemy": [{ "enemy": [101] }] }, "9": { "enemy": [{ "enemy": [101] }, { "enemy": [-8801] }] } } }
        """;
    const string Waves = """{ "config": { "1": { "group": [1] }, "2": { "group": [1, 9] } } }""";
    /// <summary>
    /// Stage 102 lists wave -2, again a signed number. It leads to wave 2, group 9, foe 8801 and
    /// body 2, which makes the one chest foe of chapter 1. Chapter 2 plays 201 and 202, which send
    /// bandits only.
    /// </summary>
    const string Stages =
        """{ "config": { "101": { "wave": [1] }, "102": { "wave": [1, -2] }, "201": { "wave": [1] }, "202": { "wave": [1] } } }""";

    /// <summary>
    /// Without vaults the registered coinChapter table has no file, and the rule must accept that
    /// without a fault.
    /// </summary>
    static List<string> Faults(string chapters, string? vaults = null)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/foeProperty.json", Bodies);
        folder.Write("tables/foe.json", Foes);
        folder.Write("tables/chapterGroup.json", Groups);
        folder.Write("tables/wave.json", Waves);
        folder.Write("tables/stage.json", Stages);
        folder.Write("tables/chapter.json", chapters);
        if (vaults != null)
            folder.Write("tables/coinChapter.json", vaults);
        return folder.Faults(new ChapterChestFoesRule());
    }

    /// <summary>
    /// Each argument is the inside of a chapter row, so an empty string gives a chapter without a
    /// chest rule. Both chapters share the "normal" list, positions 1 to 2.
    /// </summary>
    static string Chapters(string first, string second) =>
        "{ \"config\": { \"1\": {"
        + first
        + "}, \"2\": {"
        + second
        + "} },"
        + " \"stageRule\": { \"normal\": { \"stageRule\": [{ \"id\": 1, \"startIndex\": 1, \"stopIndex\": 2, \"phase\": 1 }] } } }";

    const string Rule = "\"chestRewardRule\": { \"rewardId\": 1 }";

    [Theory]
    // The chest chapter sends its chest monster; the other has neither.
    [InlineData(Rule, "", null)]
    [InlineData(Rule, Rule, "config.2 names a chest, but none of its stages sends a chest foe")]
    [InlineData("", "", "config.1 sends 1 chest foes, but has no chestRewardRule")]
    public void ChestRulesAndChestFoesComeTogether(string first, string second, string? fault)
    {
        List<string> faults = Faults(Chapters(first, second));
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }

    // A vault floor's stages are floor * 10000 + position: 10001 and 10002 send no chest.
    [Fact]
    public void AVaultWhoseChestNoMonsterCarriesIsNamed()
    {
        const string vaults =
            "{ \"mode\": 1, \"config\": { \"1\": { "
            + Rule
            + " } },"
            + " \"stageRule\": { \"normal\": { \"stageRule\": [{ \"id\": 1, \"startIndex\": 1, \"stopIndex\": 2, \"phase\": 1 }] } } }";
        // The chapters are sound here, and the file name is checked too, because a chapter fault
        // could also begin with config.1.
        List<string> faults = Faults(Chapters(Rule, ""), vaults);
        Assert.Contains(faults, f =>
            f.Contains("coinChapter.json") && f.Contains("config.1 names a chest")
        );
    }
}
