/*
 * Checks which line a chapter speaks each time it is asked, using a table where entry 0 holds the
 * default line and entry 1 holds three lines with a fixed order. Progress builds the dialogue
 * state from that table and, if given one, a saved tree; each getDialogue call then moves the
 * count of the chapter asked for.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterDialogueTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterDialogueTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    private static ChapterDialogueDataRoot Progress(Dictionary<string, object?>? saved = null)
    {
        var table = new ChapterDialogueConfigRoot();
        table.initialize(
            ChapterTables.Tree(
                """
                {"dialogue": {
                  "0": {"dialogue": [{"desc": "默认"}]},
                  "1": {"dialogue": [{"desc": "一"}, {"desc": "二"}, {"desc": "三"}], "sequence": [2, 1, 0, 9]}}}
                """
            )
        );
        var root = new ChapterDialogueDataRoot();
        root.reloadData(saved, table);
        return root;
    }

    [Fact]
    public void LinesFollowTheSequenceWithOutOfRangeNumbersClamped()
    {
        ChapterDialogueDataRoot root = Progress();
        var info = new ChapterInfo();

        // The sequence 2, 1, 0, 9 counts lines from one. 2 and 1 give the second and first line, 0
        // is raised to 1, and 9 is lowered to 3, the last line.
        Assert.Equal(
            ["二", "一", "一", "三"],
            new[] { 1, 1, 1, 1 }.Select(id => root.getDialogue(id, info))
        );
        // The fifth call is past the end of the sequence, where any of the three lines may come.
        Assert.Contains(root.getDialogue(1, info), new[] { "一", "二", "三" });
    }

    [Fact]
    public void AChapterWithoutLinesSpeaksEntryZerosAndKeepsItsOwnCount()
    {
        ChapterDialogueDataRoot root = Progress();

        Assert.Equal("默认", root.getDialogue(5, new ChapterInfo()));
        root.getDialogue(5, new ChapterInfo());

        Dictionary<string, object?> saved = root.toCacheData();
        ChapterDialogueDataRoot reloaded = Progress(
            ChapterTables.Tree(Zenthra.Foundation.Convert.JsonParse.SerializeObject(saved))
        );
        // Both calls are counted under chapter 5, not under entry 0 whose line was spoken.
        Assert.Equal(new Dictionary<int, int> { [5] = 2 }, reloaded.indexes);
    }
}
