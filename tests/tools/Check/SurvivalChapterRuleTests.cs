/*
 * Checks that SurvivalChapterRule matches the phases a chapter's mode lists with the phases its
 * stage rules use. A sound chapter must give no faults, and each theory case swaps one piece of
 * its text and looks for the fault that follows. Faults writes the chapter and its registry to a
 * temporary folder and runs the rule there.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class SurvivalChapterRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "ChapterDataHandler", "module": "chapter", "configPath": "chapter", "tableName": "chapter" }
        ] }
        """;

    // Two timed phases and a boss phase, one stage run each.
    const string Chapters = """
        { "config": { "5": { "mode": { "type": "survival", "stage": [
            { "type": "normal", "duration": 90, "interval": 12 },
            { "type": "normal", "duration": 90, "interval": 10 },
            { "type": "boss" } ] } } },
          "stageRule": { "5": { "stageRule": [
            { "startIndex": 1, "stopIndex": 2, "phase": 1 },
            { "startIndex": 3, "stopIndex": 4, "phase": 2 },
            { "startIndex": 5, "stopIndex": 5, "phase": 3 } ] } } }
        """;

    /// <summary>
    /// Takes the whole chapter table as text, so a caller can alter it by plain replacement.
    /// </summary>
    static List<string> Faults(string chapters)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/chapter.json", chapters);
        return folder.Faults(new SurvivalChapterRule());
    }

    /// <summary>
    /// The cases below lean on this one: if a replacement matched nothing, the table would stay
    /// sound, the list empty and their Contains would fail.
    /// </summary>
    [Fact]
    public void PhasesThatAllHaveStagesAndLengthsHaveNoFaults() => Assert.Empty(Faults(Chapters));

    /// <summary>
    /// Phases count from 1 in the order of the mode's stage list, so three entries allow phases 1
    /// to 3 and a 4 is unknown. Turning phase 2 into 1 leaves the second entry without stages. The
    /// boss entry has no duration and passes, while a normal one without it is a fault.
    /// </summary>
    [Theory]
    [InlineData(
        "\"phase\": 3",
        "\"phase\": 4",
        "phase 4, which its mode does not list (it lists 3)"
    )]
    [InlineData("\"phase\": 2", "\"phase\": 1", "phase 2 has no stages")]
    [InlineData(
        "\"duration\": 90, \"interval\": 10",
        "\"interval\": 10",
        "phase 2 is timed but has no duration"
    )]
    public void APhaseTheRunCannotPlayIsNamed(string from, string to, string cause) =>
        Assert.Contains(Faults(Chapters.Replace(from, to)), fault => fault.Contains(cause));
}
