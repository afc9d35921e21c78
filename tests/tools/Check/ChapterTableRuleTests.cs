/*
 * Checks that each chapter has a stage list, that the stages it leads to exist, and that its chest
 * is in the reward table. Stages stays fixed, while the chapter text is given by each test and run
 * together with a sound endless table. The failing cases look for one cause among the faults.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class ChapterTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "StageDataHandler", "module": "stage", "configPath": "stage" },
          { "class": "ChapterDataHandler", "module": "chapter", "configPath": "chapter", "tableName": "chapter" },
          { "class": "EndlessChapterDataHandler", "module": "endlessChapter", "configPath": "endlessChapter", "tableName": "endlessChapter" }
        ] }
        """;

    /// <summary>
    /// Chapter 1 can play positions 1 and 2 as stages 101 and 102, and the endless chapter 1 plays
    /// 10000001. Chapter 2 has no stages here.
    /// </summary>
    const string Stages = """
        { "config": { "101": { "wave": [] }, "102": { "wave": [] }, "10000001": { "wave": [] } } }
        """;

    static List<string> Faults(string chapters, string endless)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/stage.json", Stages);
        folder.Write("tables/chapter.json", chapters);
        folder.Write("tables/endlessChapter.json", endless);
        return folder.Faults(new ChapterTableRule());
    }

    const string Endless = """
        { "mode": 2, "config": { "1": {} },
          "stageRule": { "normal": { "stageRule": [{ "startIndex": 1, "stopIndex": 1 }] } } }
        """;

    /// <summary>
    /// The stage list is keyed "1", for that chapter alone, and not "normal" as in the endless
    /// table; both forms must be accepted.
    /// </summary>
    [Fact]
    public void ChaptersWhoseStagesAllExistHaveNoFaults() =>
        Assert.Empty(
            Faults(
                """
                { "config": { "1": { "chestRewardRule": { "rewardId": 1 } } },
                  "chestReward": { "reward": { "1": { "reward": { "gold": 100 } } } },
                  "stageRule": { "1": { "stageRule": [{ "startIndex": 1, "stopIndex": 2 }] } } }
                """,
                Endless
            )
        );

    [Theory]
    [InlineData("\"stopIndex\": 3", "plays the stage 103")]
    [InlineData("\"1\": { \"stageRule\"", "has no stage list")]
    [InlineData(
        "\"2\": {\"chestRewardRule\": { \"rewardId\": 2 }",
        "the chest 2, which chestReward.reward lacks"
    )]
    public void AChapterThatCannotPlayIsNamed(string change, string cause)
    {
        // Chapter 2 falls under "normal" and so asks for stages 201 and 202, which are missing.
        // Other faults can thus appear beside the expected one, and the test must not demand a
        // single fault.
        string chapters = """
            { "config": { "1": {"chestRewardRule": { "rewardId": 1 }} , "2": {} },
              "chestReward": { "reward": { "1": { "reward": { "gold": 100 } } } },
              "stageRule": { "normal": { "stageRule": [{ "startIndex": 1, "stopIndex": 2 }] } } }
            """;
        // The start of the change tells which piece it replaces. A stop of 3 makes chapter 1 ask
        // for stage 103, renaming "normal" to "1" leaves chapter 2 without a list, and the last
        // form opens chapter 2 with chest 2 and leaves the closing brace to the text already
        // there.
        chapters =
            change.StartsWith("\"stop", System.StringComparison.Ordinal)
                ? chapters.Replace("\"stopIndex\": 2", change)
            : change.StartsWith("\"2\"", System.StringComparison.Ordinal)
                ? chapters.Replace("\"2\": {", change)
            : chapters.Replace("\"normal\": { \"stageRule\"", change);

        Assert.Contains(Faults(chapters, Endless), fault => fault.Contains(cause));
    }
}
