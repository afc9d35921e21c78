/*
 * Checks BookDataRoot, which plans the books of a battle and keeps what the plan depends on
 * between battles. Table() builds a small config, Fresh() starts from it without a save and
 * Reloaded() passes the state through JSON; generateRuleBySelect then returns a rule with genre
 * shares, a fortune and special books. Each call also moves saved state on, such as the pool
 * sequence, the fortune sequence and the bags, so the number and order of calls in a test matter.
 * Time comes from the field now through the static BookClock, which the constructor replaces and
 * Dispose restores.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Systems.Books;

/// <summary>
/// StoreEngine is made once for the class, while xUnit makes a new instance of the class, with its
/// own folder and clock, for each test.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class BookStateTests : System.IDisposable, IClassFixture<StoreEngine>
{
    /// <summary>
    /// The Guid gives each test its own folder, so preferences written by one are never read by
    /// another.
    /// </summary>
    private readonly string folder = System.IO.Path.Combine(
        System.IO.Path.GetTempPath(),
        $"zenthra-bookstate-{System.Guid.NewGuid():N}"
    );
    /// <summary>
    /// The time the code under test sees; tests add to it to let intervals pass.
    /// </summary>
    private int now = 100_000;

    // Book descriptions read the string tables, whose language choice saves through the store.
    public BookStateTests(StoreEngine shared)
    {
        // The engine is shared with other tests, so it has to be made the current one again before
        // anything uses it.
        shared.engine.MakeCurrent();
        System.IO.Directory.CreateDirectory(folder);
        PlayerPrefs.use(new PreferencesStore(System.IO.Path.Combine(folder, "prefs.json")));
        // Has to follow PlayerPrefs.use, because PlayerPrefs.store is read here and must already
        // be the store in the temporary folder.
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
        // The lambda reads the field at each call, so a later change to now takes effect without
        // setting the clock again.
        BookClock.now = () => now;
    }

    public void Dispose()
    {
        // The clock is static, so the real one is put back for tests that run later.
        BookClock.now = () => Zenthra.Net.Clock.NTPManager.currentTime;
        // Recursive, since the folder holds the preferences file by now.
        System.IO.Directory.Delete(folder, true);
    }

    /// <summary>
    /// Builds one band that applies from a minimum value. The fortunes are given in order, then the
    /// random part goes on with only the last one, so Band(0, 2, 3) gives 2, 3, 3, 3 and so on
    /// without chance. At least one fortune is needed, as an empty list fails at fortunes[^1].
    /// </summary>
    private static BookSelectFortuneRangeConfig Band(double min, params int[] fortunes)
    {
        var sequence = new SimpleSequenceConfig();
        sequence.Sequence.AddRange(fortunes);
        sequence.Random.Add(fortunes[^1]);
        return new BookSelectFortuneRangeConfig { MinValue = min, Sequence = sequence };
    }

    /// <summary>
    /// There may be fewer rates than genres; they are then used again from the first. The count is
    /// set only by the random pool test.
    /// </summary>
    private static BookSelectPoolConfig Pool(string[] genres, float[] rates, int count = 0) =>
        new()
        {
            GenrePool = new BookSelectOnePoolConfig { List = { genres }, Rate = { rates } },
            GenreCount = count,
        };

    /// <summary>Row 0 walks three pools; fortunes 1..8 exist; attack above 1000 starts at fortune 4.</summary>
    private static BookConfigRoot Table(System.Action<BookConfigRoot>? change = null)
    {
        var root = new BookConfigRoot();
        // The only special book in the table, so a special draw in these tests can give nothing
        // but 5.
        root.Config[5] = new BookConfig
        {
            Type = { "special" },
            PutInCount = 1,
            Level = { new BookLevelConfig() },
        };
        var row = new BookSelectConfig
        {
            SelectPoolType = "sequence",
            SelectPoolSequence =
            {
                Pool(["attack"], [1f]),
                Pool(["attr", "df"], [1f, 0.5f]),
                Pool(["pet", "jz", "df", "attack"], [0.5f, 1f]),
            },
            SelectFortune = new BookSelectFortuneByPropertyConfig
            {
                AttackList = { Band(0, 2, 3), Band(1000, 4) },
                HealthList = { Band(0, 1) },
            },
        };
        // Rows 0, 1 and 10000 start out equal, but the last two are clones, so a test that changes
        // row 0 leaves the fallback rows alone.
        root.Select[0] = row;
        root.Select[1] = row.Clone();
        root.Select[10000] = row.Clone();
        // Each fortune gets different counts, so two fortune rows never have equal content.
        for (int f = 1; f <= 8; f++)
            root.SelectFortune[f] = new BookSelectFortuneConfig { NormalCounts = { [1] = f } };
        // The bag holds one raise in three draws. This row and the three below start locked and
        // differ in their limits; the -1 of row 4 means no limit.
        root.Refresh[1] = new BookRefreshConfig
        {
            Count = 3,
            Type = "ads",
            UnlockType = "byBattle",
            ChangeQualitys = { 0, 0, 1 },
        };
        root.Refresh[2] = new BookRefreshConfig { Count = 2, Type = "ads" };
        root.Refresh[3] = new BookRefreshConfig { Count = 5, Type = "ads" };
        root.Refresh[4] = new BookRefreshConfig { Count = -1, Type = "ads" };
        // An amount of 6 or more gives a lift of 2 for three battles.
        root.Paid = new BookPaidConfig
        {
            Count = 3,
            Forture =
            {
                new BookPaidFortureConfig { Forture = 2, Amount = 6 },
            },
        };
        // Left empty, so these two triggers do nothing unless a test fills them in.
        root.Keep = new BookKeepConfig();
        root.EnterChapter = new BookEnterChapterConfig();
        root.LoginByInterval = new BookLoginByIntervalConfig
        {
            Count = 2,
            Interval = 600,
            Forture = 1,
        };
        // Runs before the reload so that rows added by a test get their ids and links like the
        // others.
        change?.Invoke(root);
        root.reload(new BookTableLinks());
        return root;
    }

    private static BookDataRoot Fresh(BookConfigRoot table)
    {
        // Passes null as the saved form, so all progress starts at zero.
        var data = new BookDataRoot();
        data.reloadData(null, table);
        return data;
    }

    private static BookDataRoot Reloaded(BookDataRoot saved, BookConfigRoot table)
    {
        // Goes through JSON text so that the loading code meets the value types of a real save and
        // not the objects toCacheData made.
        string json = JsonParse.SerializeObject(saved.toCacheData());
        var parsed = JsonParse.DeserializeObject<Dictionary<string, object?>>(json);
        var data = new BookDataRoot();
        data.reloadData(parsed, table);
        return data;
    }

    /// <summary>
    /// By default a main chapter battle in chapter 3, which has no select row of its own, with an
    /// attack below the band that starts at 1000.
    /// </summary>
    private static BookGenerateRuleParameters Battle(double attack = 500, int mode = 0) =>
        new()
        {
            battleMode = mode,
            chapterId = 3,
            attack = attack,
        };

    [Fact]
    public void TheStateSurvivesASaveAndLeavesDefaultsOut()
    {
        BookConfigRoot table = Table();
        BookDataRoot data = Fresh(table);
        // Gives fortune 2 and moves the pool sequence to 1; both are checked after the reload.
        data.generateRuleBySelect(Battle());
        // Must come before the count is added, because a locked source ignores its uses.
        data.refreshDatas[1].unlockRefresh();
        data.refreshDatas[1].addCurrentCount(2);
        data.refreshDatas[1].getChangeQuality(new List<int>(), new List<int> { 3 });
        data.paidData.reset(10);
        data.enterChapterData.removeCount(4);
        data.loginByIntervalData.updateByLogin();

        Dictionary<string, object?> saved = data.toCacheData();
        // Untouched parts save nothing but their id, which is how defaults stay out of the file.
        Assert.Equal(
            new Dictionary<string, object?> { ["id"] = 0 },
            (Dictionary<string, object?>)saved["keep"]!
        );
        Assert.Equal(
            new Dictionary<string, object?> { ["id"] = 2 },
            ((Dictionary<string, object?>)saved["refresh"]!)["2"]
        );

        BookDataRoot back = Reloaded(data, table);
        // Chapter 3 falls back to row 0, so the lookup has to give the same object that
        // selectDatas holds.
        BookSelectData select = back.getSelectData(0, 3)!;
        Assert.Same(back.selectDatas[0], select);
        Assert.Equal(1, select.seqIndex);
        Assert.Equal("attack", select.lastGenreBookType);
        Assert.Equal(2, back.refreshDatas[1].currentCount);
        Assert.True(back.refreshDatas[1].isUnlock);
        Assert.Equal(1, back.refreshDatas[1].changeIndex);
        Assert.Equal([0, 0, 1], back.refreshDatas[1].changeQuality);
        // reset(10) is above the amount of 6, so three battles with a lift of 2 are open.
        Assert.Equal((3, 2), (back.paidData.count, back.paidData.forture));
        Assert.Equal(1, back.enterChapterData.counts[4]);
        Assert.Equal(now, back.loginByIntervalData.currentLoginTime);
        // The fortune sequence of the band goes on where it stopped: 2 was given, 3 is next.
        Assert.Equal(3, back.generateRuleBySelect(Battle()).originFortune);
    }

    [Fact]
    public void SelectRowsFallBackToTheModeBaseRowThenToRowOne()
    {
        BookDataRoot data = Fresh(Table());
        // Mode 1 has no row for chapter 5 and takes its base row 10000. Chapter 6 gets the same
        // object, so the two share their progress through the sequence.
        BookSelectData coin = data.getSelectData(1, 5)!;
        Assert.Equal(10000, coin.id);
        Assert.Same(coin, data.getSelectData(1, 6));
        // Mode 3 has no base row in this table, so the last resort is row 1.
        Assert.Equal(1, data.getSelectData(3, 2)!.id);
        Assert.Equal(0, data.getSelectData(0, 0)!.id);
    }

    [Fact]
    public void PoolsFollowTheSequenceAndPickedGenresTakeTheFullShare()
    {
        BookDataRoot data = Fresh(Table());
        var first = data.generateRuleBySelect(Battle());
        Assert.Equal(["attack"], first.p0extractTypes.Keys);
        // Genres outside the pool go to p1: one of seven is in the first pool, which leaves six.
        Assert.Equal(6, first.p1extractTypes.Count);
        var second = data.generateRuleBySelect(Battle());
        Assert.Equal(1f, second.p0extractTypes["attr"]);
        Assert.Equal(0.5f, second.p0extractTypes["df"]);
        var third = data.generateRuleBySelect(Battle());
        // Two rates over four genres repeat from the first; the last genre with the full share is remembered.
        Assert.Equal([0.5f, 1f, 0.5f, 1f], third.p0extractTypes.Values);
        Assert.Equal("attack", data.getSelectData(0, 3)!.lastGenreBookType);
        // Genres with the full share come first, then the halves, each group in pool order: the
        // pool has pet, jz, df, attack with shares 0.5, 1, 0.5, 1.
        Assert.Equal(["jz", "attack", "pet", "df"], third.getExtractTypeList());
        // The fourth call wraps round to the first of the three pools.
        Assert.Equal(["attack"], data.generateRuleBySelect(Battle()).p0extractTypes.Keys);

        // Genres picked by the caller replace those of the pool, and the remaining five go to p1.
        var picked = data.generateRuleBySelect(
            new BookGenerateRuleParameters { chapterId = 3, genreTypes = ["df", "pet"] }
        );
        Assert.Equal(["df", "pet"], picked.p0extractTypes.Keys);
        Assert.Equal(
            ["attack", "attr", "normalAttack", "tipsBag", "jz"],
            picked.p1extractTypes.Keys
        );
        // Five calls were made. The picked one moved the sequence on as well, and the index keeps
        // counting past the three pools instead of starting again at 0.
        Assert.Equal(5, data.getSelectData(0, 3)!.seqIndex);
    }

    [Fact]
    public void ARandomPoolGivesTheLastFullShareGenreTheSmallestShare()
    {
        BookConfigRoot table = Table(root =>
        {
            root.Select[0].SelectPoolType = "random";
            root.Select[0].Pool = Pool(["attack", "attr", "df"], [1f, 0.5f, 0.3f], 2);
        });
        BookDataRoot data = Fresh(table);
        BookSelectData select = data.getSelectData(0, 3)!;
        // Set by hand to a genre that is not in the pool, which shows that the remembered genre
        // gets a place whether or not the pool lists it.
        select.lastGenreBookType = "jz";
        var rule = data.generateRuleBySelect(Battle());
        Assert.Equal(0.3f, rule.p0extractTypes["jz"]);
        Assert.Equal(2, rule.p0extractTypes.Count);
        // Two genres are wanted and jz takes one place, so a single one is drawn at random. It
        // gets one of the two shares that jz left.
        string drawn = rule.p0extractTypes.Keys.Single(key => key != "jz");
        float share = rule.p0extractTypes[drawn];
        Assert.Contains(share, new[] { 1f, 0.5f });
        // The remembered genre changes only if the drawn one got the full share; with 0.5 it stays
        // jz. The test has to allow for both.
        Assert.Equal(share == 1f ? drawn : "jz", select.lastGenreBookType);
        // The drawn genre leaves the bag, so it cannot come up again before the others had their
        // turn.
        Assert.DoesNotContain(drawn, select.gList);
        // The two left over match the three genres of the pool less the drawn one.
        Assert.Equal(2, rule.p1extractTypes.Count);
    }

    /// <summary>
    /// The drawn fortune is 2 at attack 500 and 4 at 1500. For example, enter with a bonus of 3
    /// gives 4 + 3 = 7, held to 5, while keep with a target of 3 leaves the 4 as it is.
    /// </summary>
    [Theory]
    // The keep trigger sets its target, held to the bounds 1..5; it never lowers the fortune.
    [InlineData("keep", 500, 6, 5)]
    [InlineData("keep", 1500, 3, 4)]
    // The chapter bonus is added to the drawn fortune and held to the bounds 1..5.
    [InlineData("enter", 500, 2, 4)]
    [InlineData("enter", 1500, 3, 5)]
    [InlineData("login", 500, 1, 3)]
    [InlineData("paid", 500, 2, 4)]
    [InlineData("none", 1500, 0, 4)]
    public void OneTriggerLiftsTheFortuneOfAMainChapterBattle(
        string trigger,
        double attack,
        int bonus,
        int expected
    )
    {
        // All three triggers get the bonus, but the switch below sets off only the one under test.
        // The paid lift is not set here; it comes from the 2 in Table().
        BookConfigRoot table = Table(root =>
        {
            root.Keep = new BookKeepConfig
            {
                Count = 1,
                StopRegisterDay = 10,
                StopChapter = 10,
                TargetForture = bonus,
            };
            root.EnterChapter = new BookEnterChapterConfig { Count = 1, Forture = bonus };
            root.LoginByInterval.Forture = bonus;
        });
        BookDataRoot data = Fresh(table);
        switch (trigger)
        {
            case "keep":
                // Fills the count of the keep trigger for the day; before this it has none to use.
                data.keepData.updateByDay();
                break;
            case "enter":
                data.enterChapterData.checkTrigger(3);
                break;
            case "login":
                // The first login only notes the time. The second comes 601 later, past the
                // interval of 600, and opens the bonus.
                data.loginByIntervalData.updateByLogin();
                now += 601;
                data.loginByIntervalData.updateByLogin();
                break;
            case "paid":
                data.paidData.reset(6);
                break;
        }
        // A count of 1 in the table alone would leave the chapter bonus open in the other cases
        // too. It is set to 0 on the loaded table, which the data reads live.
        if (trigger != "enter")
            table.EnterChapter.Count = 0;
        var p = Battle(attack);
        p.basicSetChapterCon = new BasicSetChapterConfig
        {
            MinSelectFortune = 1,
            MaxSelectFortune = 5,
        };
        var rule = data.generateRuleBySelect(p);
        Assert.Equal(attack > 1000 ? 4 : 2, rule.originFortune);
        Assert.Equal(expected, rule.currentForture);
        // The row belongs to the lifted fortune and not to the drawn one.
        Assert.Equal(expected, rule.bookSelectFortuneCon!.Id);
        // An endless battle consults no trigger.
        var endless = data.generateRuleBySelect(Battle(attack, mode: 2));
        Assert.Equal(endless.originFortune, endless.currentForture);
    }

    [Fact]
    public void TriggersUseUpTheirCounts()
    {
        BookConfigRoot table = Table(root =>
            root.Keep = new BookKeepConfig
            {
                Count = 3,
                StopRegisterDay = 5,
                StopChapter = 5,
                Interval = 600,
            }
        );
        BookDataRoot data = Fresh(table);
        BookKeepData keep = data.keepData;
        // The count is still 0 before updateByDay, so the trigger stays closed even within its
        // limits.
        Assert.False(keep.checkTrigger(1, 1));
        keep.updateByDay();
        // A value equal to the limit of 5 still passes.
        Assert.True(keep.checkTrigger(5, 0));
        keep.removeCount();
        now += 500;
        Assert.True(keep.checkTrigger(1, 1));
        keep.removeCount();
        // Each use sets the deadline again: 500 later the trigger was still open, and the second
        // use moves the end to 600 from that moment.
        Assert.Equal(now + 600, keep.nextTime);
        // Past the deadline the trigger closes although one of its three uses is left, and only
        // the next updateByDay opens it again.
        now += 700;
        Assert.False(keep.checkTrigger(1, 1));
        keep.updateByDay();
        Assert.True(keep.checkTrigger(1, 1));

        BookPaidData paid = data.paidData;
        paid.reset(10);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(2, paid.forture);
            paid.removeCount();
        }
        // The third use clears the lift together with the count.
        Assert.Equal((0, 0), (paid.count, paid.forture));

        BookLoginByIntervalData login = data.loginByIntervalData;
        login.updateByLogin();
        Assert.Equal(0, login.count);
        // Exactly 600 is not enough; the gap has to be longer than the interval, as the 601 below
        // shows.
        now += 600;
        login.updateByLogin();
        Assert.Equal(0, login.count);
        now += 601;
        login.updateByLogin();
        Assert.Equal(2, login.count);
    }

    [Fact]
    public void ALossAtAFortuneSwapsItForItsReplacementWithItsBooks()
    {
        BookConfigRoot table = Table(root =>
        {
            // The key is the fortune to be replaced: a loss at 2 leads to fortune 1. The book is
            // listed twice to show that the rule names it once.
            root.ReplaceSelectFortune[2] = new BookReplaceSelectFortuneConfig
            {
                Type = { "fail" },
                TargetId = 1,
                SpecialBookIds = { 3001, 3001 },
            };
        });
        BookDataRoot data = Fresh(table);
        var p = Battle();
        // The loss stays in the parameters for the second call too; that one is not swapped only
        // because it draws fortune 3.
        p.failCountsByForture = new Dictionary<int, int> { [2] = 1 };
        var rule = data.generateRuleBySelect(p);
        Assert.Equal(1, rule.currentForture);
        Assert.Equal([3001], rule.specialBookIds);
        // Without a loss at the drawn fortune (now 3) nothing is swapped.
        Assert.Equal(3, data.generateRuleBySelect(p).currentForture);
    }

    [Fact]
    public void FortuneVariantsAreUsedOnceEachAndReportTheirParentsFortune()
    {
        BookConfigRoot table = Table(root =>
        {
            var parent = root.SelectFortune[4];
            // Three variants for fortune 4, told apart by their counts, to be drawn from a bag
            // without repeats.
            for (int v = 1; v <= 3; v++)
                parent.Multiple[v] = new BookSelectFortuneConfig { NormalCounts = { [2] = v } };
            // Fortune 2 has one variant, so the row drawn for it further down is certain.
            root.SelectFortune[2].Multiple[7] = new BookSelectFortuneConfig();
        });
        BookDataRoot data = Fresh(table);
        var used = new HashSet<BookSelectFortuneConfig>();
        for (int i = 0; i < 3; i++)
        {
            BookSelectFortuneConfig row = data.generateRuleBySelect(
                Battle(2000)
            ).bookSelectFortuneCon!;
            // The variants are stored under 1 to 3 but carry the fortune of their parent as id.
            Assert.Equal(4, row.Id);
            used.Add(row);
        }
        Assert.Equal(3, used.Count);

        // The row's one bag serves every fortune: a battle at fortune 2 after one at fortune 4 left two of its keys
        // in it still gets a variant of its own.
        data.generateRuleBySelect(Battle(2000));
        BookSelectFortuneConfig? weaker = data.generateRuleBySelect(Battle()).bookSelectFortuneCon;
        Assert.Same(table.SelectFortune[2].Multiple[7], weaker);
        Assert.Equal(2, weaker!.Id);
        // The bag was filled anew for fortune 2, and its single variant has been drawn.
        Assert.Empty(data.getSelectData(0, 3)!.selectFortuneMultiply);
    }

    [Fact]
    public void OneInEveryAppearCountEligibleBattlesGetsASpecialBook()
    {
        BookConfigRoot table = Table(root =>
            root.SpecialSelect[1] = new BookSpecialSelectConfig
            {
                MinSelectFortune = 2,
                MaxSelectFortune = 3,
                AppearCount = 3,
            }
        );
        BookDataRoot data = Fresh(table);
        BookSpecialSelectData special = data.getSpecialSelectData(0, 3)!;
        // A mode 2 battle gets no special-book data at all.
        Assert.Null(data.getSpecialSelectData(2, 3));
        // Fortune 4 is outside the range 2 to 3, so nothing is drawn and the bag is not even
        // filled.
        Assert.False(special.getSpecialResult(4));
        Assert.Empty(special.list);
        // These three draws use up one whole bag with a single hit in it, so the battles below
        // begin with a new one.
        Assert.Equal(1, new[] { 1, 2, 3 }.Count(_ => special.getSpecialResult(2)));

        // Six eligible battles are two bags of three, so exactly two get the book wherever the hit
        // lies in each bag.
        int withBook = 0;
        for (int i = 0; i < 6; i++)
            withBook += data.generateRuleBySelect(Battle()).specialBookIds.Contains(5) ? 1 : 0;
        // Fortunes 3 then 3, 3 ... from the band's pool: every third battle.
        Assert.Equal(2, withBook);
    }

    // A run taken up again plays at the fortune it was saved at, so its row is the table's row of that fortune; a
    // fortune the table has no row for leaves it without one.
    [Fact]
    public void AContinuedRunsRuleIsTheSavedOneWithItsFortunesRow()
    {
        BookConfigRoot table = Table();
        var saved = new Zenthra.Game.Tests.Battle.Core.TestRecordBookData();
        // The record holds a drawn fortune of 6 and a current one of 7; the row is looked up by
        // the current one.
        var rule = BookGenerateRuleObject.byRecord(saved, table);
        Assert.Equal(0.5f, rule.p0extractTypes["fist"]);
        Assert.Equal((6, 7), (rule.originFortune, rule.currentForture));
        Assert.Same(table.SelectFortune[7], rule.bookSelectFortuneCon);
        Assert.Equal(7, rule.bookSelectFortuneCon!.Id);

        table.SelectFortune.Remove(7);
        Assert.Null(BookGenerateRuleObject.byRecord(saved, table).bookSelectFortuneCon);
    }

    [Fact]
    public void ARebuildKeepsTheFortuneAndPlacesNoSpecialBook()
    {
        // An appear count of 1 over the whole range of fortunes gives each fresh plan the book, so
        // its absence after a rebuild cannot be chance.
        BookConfigRoot table = Table(root =>
            root.SpecialSelect[1] = new BookSpecialSelectConfig
            {
                MinSelectFortune = 1,
                MaxSelectFortune = 8,
                AppearCount = 1,
            }
        );
        BookDataRoot data = Fresh(table);
        var start = data.generateRuleBySelect(Battle());
        Assert.Equal([5], start.specialBookIds);
        int sequenceIndex = data.getSelectData(0, 3)!.seqIndex;

        var rebuild = Battle();
        rebuild.refreshQualitySlot = false;
        // The callback hands over the fortune of the first rule. A normal second call would have
        // drawn 3, the next in the band.
        rebuild.callback = BookGenerateRuleParameters.keepFortuneOf(start);
        var again = data.generateRuleBySelect(rebuild);
        Assert.Same(start.bookSelectFortuneCon, again.bookSelectFortuneCon);
        Assert.Equal((2, 2), (again.originFortune, again.currentForture));
        Assert.Empty(again.specialBookIds);
        // Keeping the fortune does not stop the pools: the rebuild still takes the next genre
        // pool.
        Assert.Equal(sequenceIndex + 1, data.getSelectData(0, 3)!.seqIndex);
        Assert.Empty(data.specialBookIds.Where(id => id != 5).ToList());

        // A continued run's rule has fortunes but no fortune row; its rebuild neither fails nor draws.
        var resumed = new BookGenerateRuleObject { originFortune = 3, currentForture = 4 };
        rebuild.callback = BookGenerateRuleParameters.keepFortuneOf(resumed);
        var fromResumed = data.generateRuleBySelect(rebuild);
        Assert.Null(fromResumed.bookSelectFortuneCon);
        Assert.Equal((3, 4), (fromResumed.originFortune, fromResumed.currentForture));
        Assert.Empty(fromResumed.specialBookIds);

        // A fresh plan whose fortune has no row has nothing to test the special row against either.
        BookDataRoot noRows = Fresh(
            Table(root =>
            {
                // A clone, so the reload of the second table does not touch the row of the first.
                root.SpecialSelect[1] = table.SpecialSelect[1].Clone();
                root.SelectFortune.Clear();
            })
        );
        var unplanned = noRows.generateRuleBySelect(Battle());
        Assert.Null(unplanned.bookSelectFortuneCon);
        Assert.Empty(unplanned.specialBookIds);
    }

    [Fact]
    public void RefreshSourcesCountTheirUsesAndRaiseTheQualityByTheirBag()
    {
        BookDataRoot data = Fresh(Table());
        BookRefreshData first = data.refreshDatas[1];
        first.addCurrentCount(1);
        // The source is still locked, so the use is not counted.
        Assert.Equal(0, first.currentCount);
        // A limit of -1 is never reached, neither while locked nor after 50 uses.
        Assert.False(data.refreshDatas[4].reachMaxCount);
        data.refreshDatas[4].unlockRefresh();
        data.refreshDatas[4].addCurrentCount(50);
        Assert.False(data.refreshDatas[4].reachMaxCount);

        // The first call returns 3; of the next three exactly one does, which matches the single 1
        // in the bag of 0, 0 and 1.
        Assert.Equal(3, first.getChangeQuality(new List<int>(), new List<int> { 3 }));
        int raised = 0;
        for (int i = 0; i < 3; i++)
            raised += first.getChangeQuality(new List<int>(), new List<int> { 3 }) == 3 ? 1 : 0;
        Assert.Equal(1, raised);

        // Two open ads sources with 3 and 2 a day, one used; a closed one and an unlimited one count for nothing.
        first.unlockRefresh();
        first.addCurrentCount(1);
        data.refreshDatas[2].unlockRefresh();
        // Shows what is left over the total: 3 + 2 = 5 less one use is 4. The source passed in is
        // itself the closed one, so its own 5 is not in the sum.
        Assert.Equal("4/5", data.getRefreshCountProgress(data.refreshDatas[3]));
    }
}
