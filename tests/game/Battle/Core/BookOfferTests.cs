/*
 * Checks which books a run offers and how taking, refreshing and resuming change that. TestBooks
 * replaces the services' book source with a small table and a rule that each test fills before the
 * battle starts, since startBattle builds the pools from them. Picks then go through
 * getSelectBookConfigs, and removeBookCountByTrigger plays the player taking a book. The last two
 * tests start from a record and check that the battle works on the saved state instead of a new
 * plan.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>
/// The main pool takes books of type sword and the secondary pool those of type fist, so a test
/// puts a book in either one by its type alone.
/// </summary>
internal sealed class TestBookRule : IBookGenerateRule
{
    public OrderedDictionary<string, float> p0extractTypes { get; set; } = new() { ["sword"] = 1f };
    public OrderedDictionary<string, float> p1extractTypes { get; } = new() { ["fist"] = 1f };
    public BookSelectFortuneConfig? bookSelectFortuneCon { get; set; }
    public List<int> pinned = new();
    public IReadOnlyList<int> specialBookIds => pinned;
    public int originFortune { get; set; } = 1;
    public int currentForture { get; set; } = 1;

    /// <summary>
    /// Lists only the main pool's types, copied from the keys as they are at the time of the call.
    /// </summary>
    public IReadOnlyList<string?> getExtractTypeList() => new List<string?>(p0extractTypes.Keys);
}

/// <summary>A book table of a few books and a rule the test sets up.</summary>
internal sealed class TestBooks : IBattleBooks
{
    public readonly Dictionary<int, BookConfig> table = new();
    public readonly TestBookRule rule = new();

    /// <summary>
    /// Type and Locate are parallel lists, where an entry of one belongs to the entry at the same
    /// place in the other. reload runs only after both are filled. The returned book is the very
    /// object in the table, so a test can still add a type to it; an id used twice replaces the
    /// earlier book.
    /// </summary>
    public BookConfig add(int id, int quality, string type, string locate = "", int copies = 1)
    {
        var book = new BookConfig
        {
            Id = id,
            Quality = quality,
            PutInCount = copies,
        };
        book.Type.Add(type);
        book.Locate.Add(locate);
        book.reload(null, new BookTableLinks());
        table[id] = book;
        return book;
    }

    public IEnumerable<BookConfig> bookConfigs => table.Values;

    public BookConfig? getBookConfig(int id) => table.GetValueOrDefault(id);

    public int currentMainChapter => 1;

    public int actualBattleIndex => 0;

    /// <summary>The rule the next build returns, when it is not the standing one.</summary>
    public TestBookRule? next;

    /// <summary>How many rules were drawn, each stepping the player's book state on.</summary>
    public int drawn;

    public IBookGenerateRule generateRule(BookGenerateRuleParameters parameters)
    {
        // Counted so that a test can prove that no rule was drawn. The same rule goes to the
        // callback and to the caller, and next is not cleared by use: it answers later calls too
        // until a test changes it.
        drawn++;
        IBookGenerateRule built = next ?? rule;
        parameters.callback?.Invoke(built);
        return built;
    }

    /// <summary>
    /// Rebuilds a rule from saved values without counting as a draw. The types are copied here, so
    /// a battle that is to share the record's own dictionary has to put it into p0extractTypes
    /// itself.
    /// </summary>
    public IBookGenerateRule ruleByRecord(IRecordBookData record) =>
        new TestBookRule
        {
            p0extractTypes = new(record.extractTypes),
            originFortune = record.originForture,
            currentForture = record.currentForture,
        };

    public readonly List<TestRefresh> refreshes = new();

    public IEnumerable<IBookRefreshData> bookRefreshDatas => refreshes;

    public IBookRefreshData? getBookRefreshData(int id) => refreshes.Find(r => r.id == id);

    /// <summary>The quality a refresh lifts its pick to; -1 for none.</summary>
    public int lift = -1;

    public int getBookRefreshChangeQuality(
        IBookRefreshData refresh,
        List<int> sequence,
        List<int> candidates
    ) => lift;

    public void addBookRefreshCount(IBookRefreshData refresh) { }
}

/// <summary>
/// Always unlocked and never used up, so a refresh is not held back for either reason and the tests
/// differ only in ids and priorities.
/// </summary>
internal sealed record TestRefresh(int id, int priority) : IBookRefreshData
{
    public bool isUnlock => true;
    public bool reachMaxCount => false;
}

/// <summary>
/// Saved values that differ from what a new plan would give: fist at 0.5 instead of sword at 1,
/// fortunes 6 and 7 instead of 1. A battle that ignored the record would show at once.
/// </summary>
internal sealed class TestRecordBookData : IRecordBookData
{
    public bool needLoadByRecord { get; set; }
    public OrderedDictionary<string, float> extractTypes { get; } = new() { ["fist"] = 0.5f };
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjs { get; } = new();
    public OrderedDictionary<string, BattleBookSectObject> p1bookSectObjs { get; } = new();
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjsByXtj { get; } = new();
    /// <summary>
    /// Keyed by quality, then by book id, down to the copies left: three of book 10 in quality 2.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>> bookCounts { get; } =
        new() { [2] = new() { [10] = 3 } };
    public Dictionary<int, Dictionary<int, int>> p1bookCounts { get; } = new();
    public Dictionary<int, Dictionary<int, int>> bookCountsByXtj { get; } = new();
    public Dictionary<int, Dictionary<int, Dictionary<int, int>>> bookCountsByFixNoBZ { get; } =
        new();
    public Dictionary<int, int> qualityCountsNoBZ { get; } = new();
    public OrderedDictionary<string, List<int>> qsBySlot { get; } =
        new()
        {
            ["normal"] = new() { 2, 3 },
            ["gz"] = new() { 4 },
        };
    /// <summary>
    /// The place of the next pick in the slot's sequence. Here 1 means that the 2 in normal is
    /// already used and 3 comes next.
    /// </summary>
    public Dictionary<string, int> qsIndexs { get; } = new() { ["normal"] = 1 };
    public List<int> bookRefreshIds { get; } = new();
    public int selectBookSlotIndex { get; set; } = 2;
    public int originForture => 6;
    public int currentForture => 7;
}

/// <summary>The run's book offers: pools, sect gates, qualities by slot and pinned books.</summary>
public sealed class BookOfferTests : IDisposable
{
    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly TestNode node = new();
    private readonly BattleObject battle = new();
    private readonly TestBooks books = new();

    public BookOfferTests()
    {
        // The book source has to be in place before the battle starts up and builds its offers.
        node.services.booksOverride = books;
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        // Neither pool lists the type misc, so the fallback book turns up in an offer only when
        // the battle falls back on it.
        books.add(BookSlot.FallbackBookId, 1, "misc");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only startBattle is called, which is enough to fill the pools; offers can be asked for
    /// without leaving the start screen.
    /// </summary>
    private void start()
    {
        var config = new TestChapterConfig(2);
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(config, BattleMode.Chapter),
            null
        );
    }

    private static List<int> ids(List<BookObject> offers) =>
        offers.ConvertAll(o => o.bookConfig.Id);

    [Fact]
    public void ASectsOtherBooksWaitUntilItsBaseBookWasTaken()
    {
        books.add(10, 1, "sword", "base");
        books.add(11, 1, "sword");
        start();
        // Three books of quality 1 are asked for and one comes back: a short pool gives a short
        // offer, and the fallback book is not used to fill it up.
        List<BookObject> first = battle.getSelectBookConfigs(
            BookSlot.Normal,
            3,
            1,
            false,
            false,
            null
        );
        Assert.Equal(new[] { 10 }, ids(first));

        // Taking the base book opens the sect and uses up its only copy, so 11 is now offered and
        // 10 is not.
        battle.removeBookCountByTrigger(first[0]);
        Assert.Equal(
            new[] { 11 },
            ids(battle.getSelectBookConfigs(BookSlot.Normal, 3, 1, false, false, null))
        );
    }

    [Fact]
    public void AnAdventureBookGetsInThroughAnyTypeNoWaitingSectHolds()
    {
        books.add(10, 1, "sword", "base");
        books.add(11, 1, "sword");
        // The sword sect still waits for its base book, but the book's second type has no sect to hold it.
        BookConfig twoTypes = books.add(12, 1, "sword");
        // Added to the book already in the table and before start, so the pools are built with
        // both types.
        twoTypes.Type.Add("wind");
        twoTypes.Locate.Add("");
        start();

        // From the ids given, 11 is dropped because its only type is sword, and 12 passes through
        // wind. With 11 alone nothing passes, and the fallback book is returned.
        Assert.Equal(new[] { 12 }, ids(battle.getSelectBookConfigsWithoutTrigger([11, 12], 2)));
        Assert.Equal(
            new[] { BookSlot.FallbackBookId },
            ids(battle.getSelectBookConfigsWithoutTrigger([11], 1))
        );
    }

    [Fact]
    public void ARebuildThatKeepsTheSlotQualitiesKeepsTheRunsFortune()
    {
        books.add(10, 1, "sword");
        var fortune = new BookSelectFortuneConfig { Id = 4 };
        books.rule.bookSelectFortuneCon = fortune;
        books.rule.originFortune = 3;
        start();
        // Zeros differ from the run's 3 and 1, so a fortune taken over from the rebuilt rule would
        // show in the check below.
        books.next = new TestBookRule { originFortune = 0, currentForture = 0 };
        battle.initBook(false, -1, null);
        Assert.Same(fortune, battle.bgrObj!.bookSelectFortuneCon);
        Assert.Equal((3, 1), (battle.originForture, battle.currentForture));

        // A fresh plan, after the sect choice, plays at the new rule's own fortune.
        books.next = new TestBookRule { originFortune = 5 };
        // True asks for a new plan, false above for a rebuild. Only the new plan gives up the
        // run's fortune config and takes on the new rule's fortune of 5.
        battle.initBook(true, 2, ["sword"]);
        Assert.Null(battle.bgrObj!.bookSelectFortuneCon);
        Assert.Equal(5, battle.originForture);
    }

    [Fact]
    public void AnExhaustedPoolOffersTheFallbackBook()
    {
        // The only pool book has quality 2 while quality 1 is asked for, so nothing fits. One
        // fallback book comes back, not three.
        books.add(10, 2, "sword");
        start();
        Assert.Equal(
            new[] { BookSlot.FallbackBookId },
            ids(battle.getSelectBookConfigs(BookSlot.Normal, 3, 1, false, false, null))
        );
    }

    [Fact]
    public void TheSecondaryPoolFillsWhatTheMainPoolLacks()
    {
        books.add(10, 1, "sword");
        books.add(20, 1, "fist");
        start();
        List<BookObject> offers = battle.getSelectBookConfigs(
            BookSlot.Normal,
            2,
            1,
            false,
            false,
            null
        );
        Assert.Equal(new[] { 10, 20 }, ids(offers));
        // sourcePriority tells which pool an offer came from, 0 for the main and 1 for the
        // secondary. removeBookCountByTrigger needs it to lower the right count.
        Assert.Equal(new[] { 0, 1 }, offers.ConvertAll(o => o.sourcePriority));
    }

    [Fact]
    public void APinnedBookComesInTheFirstNonBzPickOfItsQuality()
    {
        books.add(10, 3, "sword");
        books.add(30, 3, "sword");
        books.rule.bookSelectFortuneCon = new BookSelectFortuneConfig();
        // One pick of quality 3 for each of the two slots, so passing -1, which takes the quality
        // from the slot's sequence, gives quality 3 in both.
        books.rule.bookSelectFortuneCon.NormalCounts[3] = 1;
        books.rule.bookSelectFortuneCon.BzCounts[3] = 1;
        books.rule.pinned.Add(30);
        start();
        battle.getSelectBookConfigs(BookSlot.BZ, 1, -1, false, false, null);
        // A bz pick neither consumes the pin nor counts as a pick of its quality.
        Assert.False(battle.qualityCountsNoBZ.ContainsKey(3));
        List<BookObject> normal = battle.getSelectBookConfigs(
            BookSlot.Normal,
            2,
            -1,
            false,
            false,
            null
        );
        // The pinned book takes the first place and the other is filled from the pool. Once
        // served, the pin is gone from the list kept for its quality.
        Assert.Equal(30, normal[0].bookConfig.Id);
        Assert.Equal(2, normal.Count);
        Assert.Equal(1, battle.qualityCountsNoBZ[3]);
        Assert.Empty(battle.bookCountsByFixNoBZ[3]);
    }

    [Fact]
    public void TakingABookLowersOnlyThePoolItCameFrom()
    {
        BookConfig sword = books.add(10, 1, "sword", copies: 2);
        start();
        // No pool has priority 5, so both copies remain. The calls with 0 and -1 each take one
        // from the main pool, and at zero the book's entry is removed instead of staying as 0.
        battle.removeBookCountByTrigger(new BookObject { bookConfig = sword, sourcePriority = 5 });
        Assert.Equal(2, battle.bookCounts[1][10]);
        battle.removeBookCountByTrigger(new BookObject { bookConfig = sword, sourcePriority = 0 });
        battle.removeBookCountByTrigger(new BookObject { bookConfig = sword, sourcePriority = -1 });
        Assert.False(battle.bookCounts[1].ContainsKey(10));
    }

    /// <summary>
    /// The interval is (10 - 4) x (fortune - 1) x 0.125 + 4: fortune 5 gives 6 x 4 x 0.125 + 4 = 7,
    /// and fortune 9 gives the phase's full 10. In the first row the stage, 3, has reached the
    /// block, and the shortest interval of 4 applies.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4f)] // blocked already at this stage
    [InlineData(1, 5, 4f)] // fortune 1: (10 - 4) x 0 x 0.125 + 4
    [InlineData(9, 5, 10f)]
    [InlineData(5, 5, 7f)]
    public void ABlockedFortuneBringsSurvivalStagesSooner(
        int fortune,
        int blockFrom,
        float interval
    )
    {
        books.rule.originFortune = fortune;
        var config = new TestChapterConfig(0) { isSurvival = true };
        config.rows.Add(new TestChapterStageConfig(1, 1));
        config.testMode.phases.Add(new TestPhase("normal", 60f, 10f));
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(config, BattleMode.Chapter),
            null
        );
        battle.needBlockStartIndex = blockFrom;
        // The stage and the block are set by hand before resetSurvivalModePhase, which works out
        // the time to the next stage from them.
        battle.currentStageIndex = 3;
        battle.resetSurvivalModePhase();
        Assert.Equal(interval, battle.timeToNextStage);
    }

    [Fact]
    public void AContinuedRunTakesItsOfferStateFromTheRecord()
    {
        books.add(10, 2, "sword");
        var record = new TestRecord { recordBookData = new TestRecordBookData() };
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(2), BattleMode.Chapter),
            record
        );
        Assert.True(record.recordBookData.needLoadByRecord);
        // The table gives book 10 one copy; the 3 can only come from the record.
        Assert.Equal(3, battle.bookCounts[2][10]);
        // The battle works on the record's own containers, so its later picks reach the next save.
        Assert.Same(record.recordBookData.qsBySlot, battle.qsBySlot);
        Assert.Same(record.recordBookData.extractTypes, battle.bgrObj!.p0extractTypes);
        Assert.Equal(2, battle.selectBookSlotIndex);
        Assert.Equal((6, 7), (battle.originForture, battle.currentForture));
        Assert.Equal(0.5f, battle.bgrObj.p0extractTypes["fist"]);
        // The run plays on with the rule it began with: no new rule is drawn, and the rule's own fortune, which
        // the stage times and the fortune blocks read, is the saved one.
        Assert.Equal(0, books.drawn);
        Assert.Equal(6, battle.bgrObj.originFortune);
        // The next normal pick reads the second quality of the saved sequence.
        Assert.Equal(
            BookSlot.FallbackBookId,
            battle.getSelectBookConfigs(BookSlot.Normal, 1, -1, false, false, null)[0].bookConfig.Id
        );
        Assert.Equal(2, battle.qsIndexs["normal"]);
    }

    [Fact]
    public void ARefreshUsedInAContinuedRunStaysUsedInTheRecord()
    {
        books.add(10, 2, "sword");
        books.refreshes.AddRange([new TestRefresh(1, 1), new TestRefresh(2, 2)]);
        var saved = new TestRecordBookData();
        // The saved order differs from that of the table. Both refreshes are unused so far, and
        // the one offered first is refresh 1.
        saved.bookRefreshIds.AddRange([2, 1]);
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(2), BattleMode.Chapter),
            new TestRecord { recordBookData = saved }
        );
        IBookRefreshData first = battle.getBookRefreshData()!;
        Assert.Equal(1, first.id);
        battle.refreshBook(first, BookSlot.Normal, 2, 1, null);
        // The next save writes what the record holds: without the used refresh, a second restart would offer
        // it again and count it a second time against the day.
        Assert.Equal([2], saved.bookRefreshIds);
        Assert.Equal([2], battle.bookRefreshIds);
    }
}
