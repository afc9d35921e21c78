/*
 * Drives a chapter progress root with plain row objects and an in-memory table: a table is built,
 * progress is loaded from it with or without saved data, runs are passed in, and statuses, events
 * and counters are checked. In the status numbers 0 is locked, 1 is open and 2 is passed. With no
 * save, this root opens the first two chapters, so chapter 2 can be played before chapter 1 is
 * passed.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Chapters;

public sealed class ChapterProtobufRootTests
{
    // A protobuf-style row: a plain object, not a JSON config record.
    public sealed class Row : ISimpleChapterConfig
    {
        public int id { get; init; }
        public bool comingSoon => false;
        public string name => "row" + id;
        public bool needResetWhenPass { get; init; } = true;
        public int max => 10;
        public bool isSurvival => false;
        public SimpleRewardListConfigByProtobuf? passReward => null;
        public int stageLimit => 0;
    }

    public sealed class Chapter : SimpleChapterProtobufData<Row, Chapter> { }

    public sealed class Table : ISimpleChapterConfigRoot, ISimpleProtobufConfigRoot<Row>
    {
        public Dictionary<int, Row> rows { get; } = new();
        public IReadOnlyDictionary<int, Row> configs => rows;

        public Row? getConfig(int id) => rows.GetValueOrDefault(id);

        /// <summary>
        /// Max throws on an empty sequence of numbers, so an empty table answers 0.
        /// </summary>
        public int maxChapter => rows.Count == 0 ? 0 : rows.Keys.Max();
        public int energy => 0;
        public int mode => 0;
        public int limitChapter { get; init; }
    }

    public sealed class Progress : SimpleChapterProtobufDataRoot<Row, Chapter, Table> { }

    private static Table Chapters(int count, int limit = 0)
    {
        var table = new Table { limitChapter = limit };
        for (int id = 1; id <= count; id++)
            table.rows[id] = new Row { id = id };
        return table;
    }

    /// <summary>
    /// Without saved data the root starts as for a new player.
    /// </summary>
    private static Progress Load(Table table, Dictionary<string, object?>? saved = null)
    {
        var root = new Progress();
        root.reloadData(saved, table);
        return root;
    }

    /// <summary>
    /// After a failed run the index comes back as the chapter's stage, hence the 4 expected for
    /// chapter 3 after the reload.
    /// </summary>
    private static SimpleChapterPassParameters Run(Progress root, int chapter, bool pass) =>
        new()
        {
            chapterData = root.getChapterData(chapter)!,
            pass = pass,
            index = 4,
        };

    [Fact]
    public void TheFirstTwoChaptersStartOpenAndAPassOpensTheNextThroughASave()
    {
        Table table = Chapters(4);
        Progress root = Load(table);
        Assert.Equal([1, 1, 0, 0], root.chapterDatas.ConvertAll(c => c.status));
        Assert.Equal((2, 0), (root.currentChapter, root.maxPassChapter));
        Assert.Same(root.getChapterData(2), root.getChapterData(1)!.next);

        var heard = new List<string>();
        root.unlockChapterAction += id => heard.Add("unlock " + id);
        root.passChapterAction += id => heard.Add("pass " + id);
        root.addChapterBattleCountAction += c => heard.Add("run " + c.id);
        root.passChapter(Run(root, 2, true));
        root.passChapter(Run(root, 3, false));

        // The pass of 2 raises unlock, pass and run in that order; the failed run of 3 only counts
        // as a run.
        Assert.Equal(["unlock 3", "pass 2", "run 2", "run 3"], heard);
        // Chapter 1 stays at 1: passing chapter 2 does not mark the chapters before it as passed.
        Assert.Equal([1, 2, 1, 0], root.chapterDatas.ConvertAll(c => c.status));
        Assert.Equal((3, 2), (root.currentChapter, root.maxPassChapter));

        Dictionary<string, object?> saved = Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Tree(
            JsonParse.SerializeObject(root.toCacheData())
        );
        Progress reloaded = Load(table, saved);
        Assert.Equal([1, 2, 1, 0], reloaded.chapterDatas.ConvertAll(c => c.status));
        Assert.Equal(4, reloaded.getChapterData(3)!.stage);
        Assert.Equal((3, 2), (reloaded.currentChapter, reloaded.maxPassChapter));
        // A chapter with nothing but its status keeps only its id and status.
        var untouched =
            (Dictionary<string, object?>)((Dictionary<string, object?>)saved["data"]!)["4"]!;
        Assert.Equal(["id", "status"], untouched.Keys.Order());
    }

    [Fact]
    public void TheTablesLimitHoldsBackLaterChaptersAndResetPlacesEveryChapter()
    {
        Progress root = Load(Chapters(6, limit: 3));
        Assert.True(root.setMaxLimitChapter(0));
        // The return value tells whether the limit changed, so a repeat gives false.
        Assert.False(root.setMaxLimitChapter(0));
        root.passChapter(Run(root, 1, true));
        root.passChapter(Run(root, 2, true));
        root.passChapter(Run(root, 3, true));
        // Passing 3 would otherwise open 4, but the limit of 3 keeps it locked, and the explicit
        // unlock check changes nothing either.
        Assert.Equal(0, root.getChapterData(4)!.status);
        Assert.False(root.checkUnlockLastChapter());
        Assert.Equal((3, 3), (root.currentChapter, root.maxPassChapter));

        // Reset places statuses regardless of the limit: chapters before 4 become passed, 4 opens
        // although the limit is 3, and later ones are locked.
        root.reset(4, false);
        Assert.Equal([2, 2, 2, 1, 0, 0], root.chapterDatas.ConvertAll(c => c.status));
        // Chapter 4 is beyond the limit, so it does not count as current.
        Assert.Equal((3, 3), (root.currentChapter, root.maxPassChapter));
    }
}
