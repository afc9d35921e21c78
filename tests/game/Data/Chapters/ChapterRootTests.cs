/*
 * Checks chapter progress built on config records: a table is initialized from nested
 * dictionaries, a progress root is loaded from it, and runs, resets and saves are judged by
 * statuses, events and counters. Status 0 is locked, 1 open and 2 passed. A new player has only
 * chapter 1 open, and a pass opens the next chapter unless the table's limit holds it back; a
 * later load with a higher limit can then open it.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Game.Tests.Data.Chapters;

public sealed class ChapterRootTests
{
    public sealed class Row : NSConfigObject, ISimpleChapterConfig
    {
        int ISimpleChapterConfig.id => id;
        public bool comingSoon => false;
        public string name => "c" + id;
        public bool needResetWhenPass { get; set; } = true;
        public int max => 10;
        public bool isSurvival => false;
        public SimpleRewardListConfigByProtobuf? passReward => null;
        public int stageLimit => 0;
    }

    public sealed class Chapter : SimpleChapterData<Row, Chapter> { }

    public sealed class Table : SimpleChapterConfigRoot<Row> { }

    public sealed class Progress : SimpleChapterDataRoot<Row, Chapter, Table> { }

    private static Table Chapters(int count, int limit = 0)
    {
        var rows = new Dictionary<string, object?>();
        // The rows are empty, so a chapter's id can come only from its key in the table.
        for (int id = 1; id <= count; id++)
            rows[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                new Dictionary<string, object?>();
        var table = new Table();
        table.initialize(
            new Dictionary<string, object?> { ["config"] = rows, ["limitChapter"] = limit }
        );
        return table;
    }

    private static Progress Fresh(Table table)
    {
        var root = new Progress();
        root.reloadData(null, table);
        return root;
    }

    private static SimpleChapterPassParameters Run(
        Progress root,
        int chapter,
        bool pass,
        int index = 5
    ) =>
        new()
        {
            chapterData = root.getChapterData(chapter)!,
            pass = pass,
            index = index,
        };

    [Fact]
    public void ANewPlayerStartsOnChapterOne()
    {
        Progress root = Fresh(Chapters(3));
        Assert.Equal(new[] { 1, 0, 0 }, root.chapterDatas.ConvertAll(c => c.status));
        Assert.Equal((1, 0), (root.currentChapter, root.maxPassChapter));
    }

    [Fact]
    public void PassingAChapterOpensTheNextAndRaisesItsEventsInOrder()
    {
        Progress root = Fresh(Chapters(10));
        var events = new List<string>();
        root.getChapterData(1)!.passAction += () => events.Add("pass 1");
        root.getChapterData(2)!.unlockAction += () => events.Add("unlock 2");
        root.unlockChapterAction += id => events.Add("opened " + id);
        root.passChapterAction += id => events.Add("passed " + id);
        root.getChapterData(1)!.updateAction += () => events.Add("update 1");
        root.addChapterBattleCountAction += c => events.Add("run " + c.id);

        root.passChapter(Run(root, 1, true));
        // The chapter's own pass and the next chapter's unlock come before the root's events, and
        // the run is counted last, after the chapter has updated.
        Assert.Equal(
            new[] { "pass 1", "unlock 2", "opened 2", "passed 1", "update 1", "run 1" },
            events
        );
        Assert.Equal((2, 1), (root.currentChapter, root.maxPassChapter));
    }

    [Fact]
    public void TheLimitHoldsBackTheNextChapterUntilTheTableAllowsIt()
    {
        Progress root = Fresh(Chapters(6, limit: 3));
        root.setMaxLimitChapter(0);
        // Chapters 1 and 2 become passed and 3 open, so passing 3 meets the limit at once.
        root.reset(2, true);
        root.passChapter(Run(root, 3, true));
        Assert.True(root.getChapterData(4)!.lockStatus);

        string saved = JsonParse.SerializeObject(root.toCacheData());
        var later = new Progress();
        later.reloadData(Rows.Tree(saved), Chapters(6, limit: 5));
        // The limit moved from 3 to 5, so this reports a change; the check then opens 4 because 3
        // was passed in the save, while 5 stays locked because 4 is not passed yet.
        Assert.True(later.setMaxLimitChapter(0));
        Assert.True(later.checkUnlockLastChapter());
        Assert.True(later.getChapterData(4)!.unlockStatus);
        Assert.True(later.getChapterData(5)!.lockStatus);
        later.setCurrAndMaxPassChapter();
        Assert.Equal(4, later.currentChapter);
    }

    [Theory]
    [InlineData(3, false, new[] { 2, 2, 1, 0, 0 })]
    [InlineData(3, true, new[] { 2, 2, 2, 1, 0 })]
    public void ResetPlacesChaptersAroundTheReference(int chapter, bool passed, int[] statuses)
    {
        Progress root = Fresh(Chapters(5));
        // The chapters before the reference become passed; the flag decides whether the reference
        // itself is passed too, which also opens the one after it.
        root.reset(chapter, passed);
        Assert.Equal(statuses, root.chapterDatas.ConvertAll(c => c.status));
    }

    [Fact]
    public void AFinishedRunRecordsTheBestStages()
    {
        Progress root = Fresh(Chapters(2));
        Chapter first = (Chapter)root.getChapterData(1)!;
        int best = 0;
        first.maxStageChangeEvent += () => best++;
        first.updateParams(7, true);
        // This run reaches only 3, so the stage follows it while both maxima stay at 7 and the
        // event has fired just once.
        first.updateParams(3, true);
        Assert.Equal((3, 7, 7, 1), (first.stage, first.maxStage, first.maxStageOfCurRun, best));
        // A pass lifts actualMaxStage to the row's max of 10, past the 7 reached.
        first.pass();
        Assert.Equal((10, 1), (first.actualMaxStage, first.passed));
        var saved = first.toCacheData();
        // With the stage at zero the save keeps just id, status and maxStage. The dictionary is
        // reused between calls, so a holder of an earlier result sees it change.
        first.updateParams(0, true);
        first.onResetStage(0);
        Assert.Equal(
            "{\"id\":1,\"status\":2,\"maxStage\":7}",
            JsonParse.SerializeObject(first.toCacheData())
        );
        Assert.Same(saved, first.cacheData);
    }
}
