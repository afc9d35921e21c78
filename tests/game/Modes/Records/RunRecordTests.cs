/*
 * Saves runs in progress, closes and reopens the game, and checks what comes back. A test usually
 * starts the data, begins a battle, ties a record to it, changes something, lets lateUpdate write
 * it out and stops the data; world.restart and login then load the stored records again.
 * RecordDataHandler's data root gives the loaded records, and runningRecord is the one offered for
 * continuing. The lookups that find a record's chapter row are static, so each test instance swaps
 * them and puts them back.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Data;
using Zenthra.Modes;
using Zenthra.Modes.Records;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Modes.Records;

/// <summary>A run cut short, the game closed and opened again, and the run continued from what was saved.</summary>
public sealed class RunRecordTests : IDisposable
{
    /// <summary>
    /// Created before the world and disposed after it.
    /// </summary>
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();
    private readonly GameWorld world;
    /// <summary>
    /// The chapter that most records here belong to. Its id of 7 is also the id its record is
    /// stored under.
    /// </summary>
    private readonly TestChapterConfig chapter = new(3, id: 7);
    /// <summary>
    /// Kept so that Dispose can put the static lookup back; one test also uses it to return to the
    /// real lookup midway.
    /// </summary>
    private readonly Func<int, int, IBattleChapterConfig?> tableBefore =
        RecordDataRoot.chapterConfigOf;
    private readonly Func<int, Zenthra.Modes.Chapters.ChapterConfigRoot?> modeTablesBefore =
        RecordDataRoot.tableOf;

    public RunRecordTests()
    {
        // The stored records find their chapter rows in this small table.
        RecordDataRoot.chapterConfigOf = (id, _) => id == chapter.id ? chapter : null;
        // The lookup must be in place before the login, because the stored records look for their
        // rows when they are loaded.
        world = new GameWorld(
            files =>
                files.bytes(
                    "record.bytes",
                    new RecordConfigRoot { Config = { [1] = new RecordConfig { Id = 1 } } }
                ),
            "record"
        );
        world.login();
    }

    public void Dispose()
    {
        // Both lookups are static, and left in place they would leak into whichever test runs
        // next.
        RecordDataRoot.chapterConfigOf = tableBefore;
        RecordDataRoot.tableOf = modeTablesBefore;
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Read anew on each use, so after a restart it gives the handler's present root and not one
    /// kept from before.
    /// </summary>
    private static RecordDataRoot root => RecordDataHandler.Instance.dataRoot!;

    /// <summary>
    /// Stands for the game starting up. It needs a signed-in world, and the caller must stop the
    /// result before the world is restarted.
    /// </summary>
    private static EducationData start()
    {
        var data = new EducationData(new Zenthra.Game.Tests.Data.TestServices());
        data.preload();
        return data;
    }

    /// <summary>
    /// Starts a battle on the chapter: with a null record it is a new run, with a stored record it
    /// continues that run.
    /// </summary>
    private BattleObject playInto(ChapterInfo mode, IBattleRecord? record)
    {
        var node = new TestNode();
        var battle = new BattleObject();
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        // Ten gold for the stage reward is the whole amount from which the resume test takes a
        // share.
        node.services.chapterReward = new() { ["stage"] = new() { ["gold"] = 10 } };
        var chapterRoot = new TestChapterRoot(BattleMode.Chapter, mode) { hasChapterReward = true };
        battle.startBattle(chapterRoot, new TestChapterData(chapter, BattleMode.Chapter), record);
        return battle;
    }

    // The run's record as the battle's start makes it: the record, then its book part, both filled from the battle.
    private RecordData recordInto(EducationData data, BattleObject battle)
    {
        // Adding a record for a chapter that already has one replaces it. The order here matters:
        // the record is filled from the battle and tied to it before the book part is attached and
        // filled.
        RecordData record = data.addRecordData(chapter)!;
        data.recordStart(record, battle);
        battle.recordData = record;
        var bookPart = new RecordBookData();
        bookPart.reloadByConfig(chapter);
        record.bookPart = bookPart;
        data.recordBookStart(bookPart, battle);
        return record;
    }

    // The game closed and opened again, and the saved run continued.
    private BattleObject closeAndContinue(EducationData data)
    {
        // Stop comes before the restart, and the login after it loads the records, so
        // runningRecord below comes from the save and not from memory. It must exist, so the run
        // has to be still in progress.
        data.stop();
        world.restart();
        world.login();
        start();
        return playInto(new ChapterInfo(), root.runningRecord!);
    }

    /// <summary>
    /// Builds the same full-health hero each time, so one can be played and a second one restored
    /// from the record and compared.
    /// </summary>
    private static HeroIns hero()
    {
        var data = new HeroData();
        data.initialize();
        data.reloadByConfig(
            new HeroConfig
            {
                Id = 1,
                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
            }
        );
        var ins = new HeroIns(data);
        ins.init();
        ins.start(
            new Zenthra.Battle.Core.Units.UnitInsParameters { maxHealth = 1000, attack = 100 }
        );
        return ins;
    }

    private static BookConfig book(int id) => new() { Id = id };

    [Fact]
    public void ARunSavedMidWayResumesAfterARestartWithItsStageHeroBooksLevelAndRewards()
    {
        EducationData data = start();
        BattleObject battle = playInto(new ChapterInfo(), null);
        // Each value set from here on differs from a new battle's, so finding it after the restart
        // proves that it was saved.
        battle.currentStageIndex = 2;
        battle.battleTime = 41.5f;
        // A quarter of 10 gold is 2.5, and the check after the restart expects 7 left, so the
        // share counts as 3.
        battle.rewardObject!.getReward("stage", 0.25);
        battle.rewardObject.claimReward("stage", 0.25);
        // Keyed by quality, then by book id: two copies of book 501 at quality 3.
        battle.bookCounts[3] = new Dictionary<int, int> { [501] = 2 };
        battle.qualityCountsNoBZ[3] = 1;
        battle.bookRefreshIds.Add(9);
        battle.selectBookSlotIndex = 4;
        var sect = new BattleBookSectObject(
            new Dictionary<string, object?>
            {
                ["key"] = "fire",
                ["list"] = new List<object?> { 501, 502 },
            }
        );
        battle.bookSectObjs["fire"] = sect;
        // The exp rule writes the hero's level beside the battle's keys.
        battle.saveRecordEvent += saved => saved["level"] = 5;

        RecordData record = recordInto(data, battle);

        HeroIns played = hero();
        // Book 501 is taken twice and 502 once, which must come back as levels 2 and 1.
        played.addBook(book(501), false);
        played.addBook(book(501), false);
        played.addBook(book(502), false);
        // Health goes from 1000 to 600; the later hit makes it 500.
        played.changeCurrentHealth(-400, false);
        played.lockHpCount = 0;
        played.setBattleParameters("rage", 2.5f);
        played.healthObj.maxObj.extraMaxResult = 30;
        // The hero part is made from the chapter, attached to the record and filled before it
        // receives the live hero, whose later changes it has to follow.
        var heroPart = new RecordHeroData();
        heroPart.reloadByConfig(chapter);
        record.heroPart = heroPart;
        data.recordHeroStart(heroPart, played.config);
        heroPart.heroIns = played;

        // A hit in the last frame before the game was closed.
        data.recordHeroParameters();
        // This comes after the hero's values were noted, so the save must pick up the health
        // again: 500 is expected below, not 600.
        played.changeCurrentHealth(-100, false);
        data.lateUpdate(0);
        data.stop();

        world.restart();
        world.login();
        start();
        // Loaded from the save by the login, with no battle behind it yet.
        RecordData again = root.runningRecord!;
        Assert.Equal(
            (7, RecordStatus.Battle, BattleMode.Chapter, 1),
            (again.id, again.status, again.battleMode, again.heroPart!.heroId)
        );
        // Converted because a number read back from a save need not be an int.
        Assert.Equal(5, Convert.ToInt32(again.cacheData["level"]));

        BattleObject resumed = playInto(new ChapterInfo(), again);
        // Tells the battle's other parts that they are to restore their state and not begin
        // afresh.
        Assert.True(resumed.needContinueByRecord);
        Assert.Equal(2, resumed.currentStageIndex);
        Assert.Equal(41.5f, resumed.battleTime);
        Assert.Equal(7.0, resumed.rewardObject!.remainReward!["stage"]["gold"]);
        Assert.Equal(2, resumed.bookCounts[3][501]);
        Assert.Equal(1, resumed.qualityCountsNoBZ[3]);
        Assert.Equal(4, resumed.selectBookSlotIndex);
        Assert.Equal([501, 502], resumed.bookSectObjs["fire"].configList);
        // The refresh ids belong to the record's book part, so they are checked there and not on
        // the battle.
        Assert.Equal([9], again.bookPart!.bookRefreshIds);

        HeroIns back = hero();
        // Brings back the list of books taken, but their effects still have to be added one by
        // one.
        back.reloadByRecord(again.heroPart);
        // Loops over a copy, since addBook works on the same hero and a list must not change while
        // it is being walked.
        foreach (BookParamIns param in new List<BookParamIns>(back.bookParamInses))
            back.addBook(book(param.id), true);
        // Runs after the books are back, so the saved health is the last word on the hero's state.
        back.reloadHealthByRecord(again.heroPart);
        Assert.Equal(
            (500.0, 0, 2.5f),
            (back.currentHealth, back.lockHpCount, back.getBattleParameters("rage"))
        );
        Assert.Equal(30, back.healthObj.maxObj.extraMaxResult);
        Assert.Equal((2, 1), (back.getBookLevel(501), back.getBookLevel(502)));
        // Three entries and not six: adding a book again while restoring does not list it a second
        // time.
        Assert.Equal([501, 501, 502], back.bookParamInses.ConvertAll(p => p.id));
    }

    [Fact]
    public void AFinishedRunIsNotOfferedAndANewRunReplacesTheChaptersRecord()
    {
        EducationData data = start();
        BattleObject battle = playInto(new ChapterInfo(), null);
        RecordData first = data.addRecordData(chapter)!;
        data.recordStart(first, battle);
        // A stopped run keeps no claim to be continued, so runningRecord turns null at once,
        // without a restart.
        data.recordStop(first);
        Assert.Null(root.runningRecord);

        // Same chapter, same id: the new record takes the place of the finished one.
        RecordData second = data.addRecordData(chapter)!;
        data.recordStart(second, battle);
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();
        // The stored form and the loaded objects must both hold just one record, or the old run
        // would come back beside the new one.
        Assert.Single(root.datas);
        Assert.Single(root.dataObjs);
        Assert.Equal(RecordStatus.Battle, root.runningRecord!.status);

        // Declined: the record goes, and stays gone after the next restart.
        EducationData next = start();
        // Removing changes memory first; the lateUpdate that follows carries it into the save.
        next.removeRecordData(chapter.id);
        // There is no record with this id, and the call must pass without harm.
        next.removeRecordData(99);
        next.lateUpdate(0);
        next.stop();
        world.restart();
        world.login();
        Assert.Empty(root.datas);
    }

    [Fact]
    public void AStoredRunFindsItsRowInItsOwnModesTableAndTheLastRunningOneIsOffered()
    {
        // Two main chapters and six coin floors: coin floor 2 shares an id with a main chapter, floor 6 lies beyond them.
        var main = Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Root(
            """{"mode": 0, "config": {"1": {}, "2": {}}}"""
        );
        var coin = Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Root(
            """{"mode": 1, "config": {"1": {}, "2": {}, "3": {}, "4": {}, "5": {}, "6": {}}}"""
        );
        // The constructor's small table would answer for chapter 7 only. With the former lookup
        // back, rows are found through the mode tables set next.
        RecordDataRoot.chapterConfigOf = tableBefore;
        RecordDataRoot.tableOf = mode =>
            mode switch
            {
                BattleMode.Chapter => main,
                BattleMode.Coin => coin,
                _ => null,
            };
        EducationData data = start();
        // Makes a record look like a run in progress by setting its fields directly, so no battle
        // is needed for it.
        void running(Zenthra.Modes.Chapters.ChapterConfig row, int mode)
        {
            RecordData record = data.addRecordData(row)!;
            (record.status, record.battleMode, record.chapterId) = (
                RecordStatus.Battle,
                mode,
                row.id
            );
        }
        running(main.getConfig(1)!, BattleMode.Chapter);
        // Main chapter 2 exists as well, so looking this id up in the wrong table would still find
        // a row, only the wrong one.
        running(coin.getConfig(2)!, BattleMode.Coin);
        running(coin.getConfig(6)!, BattleMode.Coin);
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();

        // All three survive the load. Floor 6 would be dropped if it were looked up among the two
        // main chapters.
        Assert.Equal([1, 2, 6], root.dataList.ConvertAll(r => r.id));
        Assert.Same(main.getConfig(1), root.getRecordData(1)!.config);
        // Compares the very object, because both tables have a row with id 2 and equal ids would
        // prove nothing.
        Assert.Same(coin.getConfig(2), root.getRecordData(2)!.config);
        Assert.Same(coin.getConfig(6), root.getRecordData(6)!.config);
        // All three are marked as in progress, and the one added last is chosen.
        Assert.Equal(
            (6, BattleMode.Coin),
            (root.runningRecord!.chapterId, root.runningRecord.battleMode)
        );
    }

    [Fact]
    public void ARecordOfAChapterNoLongerTabledIsDroppedAtLoad()
    {
        EducationData data = start();
        data.recordStart(data.addRecordData(chapter)!, playInto(new ChapterInfo(), null));
        data.lateUpdate(0);
        data.stop();
        // Set after the save and before the login, so the record is stored properly and finds no
        // row only when it is loaded.
        RecordDataRoot.chapterConfigOf = (_, _) => null;
        world.restart();
        world.login();
        // The stored form goes along with the object, so the orphan is not written out again.
        Assert.Empty(root.datas);
        Assert.Empty(root.dataObjs);
    }

    [Fact]
    public void ABaseBookTakenAfterTheOffersWereNotedStillOpensItsSectWhenTheRunIsContinued()
    {
        EducationData data = start();
        BattleObject battle = playInto(new ChapterInfo(), null);
        // A base book of the fire sect. While it is untaken, the sect holds back its other books.
        var based = new BookConfig
        {
            Id = 601,
            Quality = 3,
            Type = { "fire" },
            Locate = { "base" },
        };
        // Prepares the hand-made row as a table load would, before the sect object is built from
        // it.
        based.reload(null, new BookTableLinks());
        battle.bookCounts[3] = new Dictionary<int, int> { [601] = 1 };
        battle.bookSectObjs["fire"] = new BattleBookSectObject("fire", [based], 1f);
        // The offers are noted here, while the base book is still available; that older note must
        // not win later.
        RecordData record = recordInto(data, battle);
        Assert.True(battle.bookSectObjs["fire"].blocksNonBase);

        // The hero takes the sect's only base book; no new offers are noted before the game is closed.
        Assert.True(BattleObject.removeBookCount(based, battle.bookCounts, battle.bookSectObjs));
        // Notes the battle's values only, as no new offers are drawn before the close.
        data.recordParameters();
        data.lateUpdate(0);
        BattleObject resumed = closeAndContinue(data);
        // The one base book counts as taken, so the block is lifted. Its used-up count is gone
        // from the dictionary altogether and not kept as 0.
        Assert.Equal(1, resumed.bookSectObjs["fire"].baseCount);
        Assert.False(resumed.bookSectObjs["fire"].blocksNonBase);
        Assert.False(resumed.bookCounts[3].ContainsKey(601));
    }

    // The level-up window draws its offers in the frame that notes the run for saving. Closed with the offers in
    // front of them, the player comes back to that same pick: its quality and its pinned book, not the next ones.
    // Once a book of it was taken the pick is spent, and the run comes back to the next quality. A refresh that lifted
    // the open pick to a better quality gives that quality back to the place it came from.
    [Theory]
    [InlineData("open", 2, true)]
    [InlineData("taken", 3, false)]
    [InlineData("lifted", 2, true)]
    public void ARunClosedOnABookOfferComesBackToThePickInFrontOfThePlayer(
        string answer,
        int qualityAfter,
        bool pinnedAfter
    )
    {
        EducationData data = start();
        BattleObject battle = playInto(new ChapterInfo(), null);
        var books = new TestBooks();
        // Two books of quality 2 and one of quality 3, so the quality of an offer can be told from
        // its ids.
        BookConfig pinned = books.add(701, 2, "sword");
        BookConfig plain = books.add(702, 2, "sword");
        BookConfig better = books.add(703, 3, "sword");
        ((Zenthra.Game.Tests.Battle.Core.TestServices)battle.services!).booksOverride = books;
        // The slot's qualities in order of its picks: the first pick offers quality 2, the second
        // quality 3.
        battle.qsBySlot[BookSlot.Normal] = [2, 3];
        // Pins one copy of book 701 to quality 2 at pick 0. It is kept apart from bookCounts, so
        // it appears only with that pick.
        battle.bookCountsByFixNoBZ[2] = new() { [0] = new() { [pinned.Id] = 1 } };
        battle.bookCounts[2] = new() { [plain.Id] = 1 };
        battle.bookCounts[3] = new() { [better.Id] = 1 };
        battle.bookSectObjs["sword"] = new BattleBookSectObject("sword", [plain, better], 1f);
        recordInto(data, battle);

        // The level's wait ends: the run is noted, and the window draws its offers in the same frame.
        data.recordParameters();
        // Three books are asked for but quality 2 has two, the pinned one first. Drawing already
        // moves the battle on to its next pick, although the run was noted just before.
        List<BookObject> shown = battle.getSelectBookConfigs(
            BookSlot.Normal,
            3,
            -1,
            false,
            false,
            null
        );
        Assert.Equal([pinned.Id, plain.Id], shown.ConvertAll(b => b.bookConfig.Id));
        data.lateUpdate(0);
        // Taking a book spends the pick, so only this case may come back to the quality after it.
        if (answer == "taken")
            battle.removeBookCountByTrigger(shown[0]);
        if (answer == "lifted")
        {
            // Makes the refresh raise the open offer from quality 2 to 3.
            books.lift = 3;
            var offered = new HashSet<int> { pinned.Id, plain.Id };
            battle.refreshBook(new TestRefresh(1, 0), BookSlot.Normal, 2, 3, offered);
            // The lift took the 3 from the second pick and left its own 2 there, so [2, 3] became
            // [2, 2].
            Assert.Equal([2, 2], battle.qsBySlot[BookSlot.Normal]);
        }
        data.recordParameters();
        data.lateUpdate(0);
        BattleObject resumed = closeAndContinue(data);
        ((Zenthra.Game.Tests.Battle.Core.TestServices)resumed.services!).booksOverride = books;
        // Holds in all three cases. For "lifted" the borrowed 3 is back in its own place, so
        // closing the game neither loses nor doubles it.
        Assert.Equal([2, 3], resumed.qsBySlot[BookSlot.Normal]);
        // A slot without an entry is at its first pick, so 0 is the right default.
        int next = resumed.qsIndexs.GetValueOrDefault(BookSlot.Normal);
        // Index 0 gives quality 2 for an open or lifted offer, index 1 gives quality 3 once a book
        // was taken.
        Assert.Equal(qualityAfter, resumed.qsBySlot[BookSlot.Normal][next]);
        List<BookObject> again = resumed.getSelectBookConfigs(
            BookSlot.Normal,
            3,
            -1,
            false,
            false,
            null
        );
        // Book 701 is tied to the first pick, so it shows up again only if the run came back to
        // that pick.
        Assert.Equal(pinnedAfter, again.Exists(b => b.bookConfig.Id == pinned.Id));
    }

    [Fact]
    public void EmptyBookContainersAndZeroCountsStayOutOfTheSavedBookPart()
    {
        var part = new RecordBookData();
        part.reloadByConfig(chapter);
        // Only the id that reloadByConfig takes from the chapter is left to write.
        Dictionary<string, object?> saved = part.toCacheData();
        Assert.Equal(["id"], saved.Keys);
    }
}
