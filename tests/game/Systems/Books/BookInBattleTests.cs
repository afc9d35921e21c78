/*
 * Checks how books behave in a battle: how a sect shares out a genre's books, how takes on a hero
 * raise a book and start its skills, what an offer shows, what is saved, and what a run's book
 * rule reads from the game state. Book() builds rows whose levels name the classes that the static
 * constructor registers. When a hero takes such a book, the registry makes a BookProbeSkill, which
 * records itself and its parameters in the static list made. That list outlives a test, so a test
 * that reads it clears it first.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Battle.Skills.Gear;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Systems.Books;

/// <summary>Stands in for a book skill: it keeps what the book handed it.</summary>
public sealed class BookProbeSkill : SkillInterval
{
    /// <summary>
    /// Filled in the order the skills are initialised. The offer test adds to it too through
    /// addBook, so a reader must clear it before counting.
    /// </summary>
    public static readonly List<BookProbeSkill> made = new();
    /// <summary>
    /// Null until initialize has run, and also when the skill was given no parameters.
    /// </summary>
    public Dictionary<string, object?>? given;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        // The base call comes first so that the duration set below is the one that stands.
        base.initialize(parameters);
        duration = float.MaxValue; // a book's skill runs until the book goes
        // A copy of the dictionary, so entries changed later by the caller do not show. The values
        // are the same objects, which lets a test check them with Assert.Same.
        given = parameters == null ? null : new Dictionary<string, object?>(parameters);
        made.Add(this);
    }
}

/// <summary>
/// Tests of one collection run one after another, which the class registry and the probe's static
/// list rely on.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class BookInBattleTests : System.IDisposable
{
    // Book levels build their descriptions: the texts are the keys, whichever table a test before left loaded.
    private readonly Zenthra.Game.Tests.Foundation.Locale.KeysAsTexts texts = new();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the text tables are
    /// put back after each one.
    /// </summary>
    public void Dispose() => texts.Dispose();

    /// <summary>
    /// Runs once, before the first test instance. The names match what Book() writes for levels 1
    /// to 3; a book with more levels would name a class nobody registered.
    /// </summary>
    static BookInBattleTests()
    {
        ClassRegistry.register("BookProbeLevel1", () => new BookProbeSkill());
        ClassRegistry.register("BookProbeLevel2", () => new BookProbeSkill());
        ClassRegistry.register("BookProbeLevel3", () => new BookProbeSkill());
    }

    /// <summary>
    /// Builds a book of the genre attack in a table of its own. The row carries no id here:
    /// root.reload gives it the key it is stored under, so the helper must reload before returning
    /// it.
    /// </summary>
    private static BookConfig Book(int id, int levels = 3, int quality = 2)
    {
        var book = new BookConfig { Quality = quality, Type = { "attack" } };
        // Levels count from 1 while the Level list counts from 0, so level 1 is Level[0]. The
        // description contains the level number, which lets a test tell the levels apart.
        for (int lv = 1; lv <= levels; lv++)
            book.Level.Add(
                new BookLevelConfig
                {
                    ClassName = "BookProbeLevel" + lv,
                    LevelDesc = "第" + lv + "层",
                }
            );
        var root = new BookConfigRoot();
        root.Config[id] = book;
        root.reload(new BookTableLinks());
        return book;
    }

    private static BookConfig[] Books(int count) =>
        Enumerable.Range(1, count).Select(id => Book(id, 1)).ToArray();

    /// <summary>
    /// With five books a rate of 0.5 gives 2.5, which keeps 3 and leaves 2. A rate of 1.5 is held
    /// to the five there are.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, 2)]
    [InlineData(1f, 5, 0)]
    [InlineData(0f, 0, 5)]
    [InlineData(1.5f, 5, 0)]
    public void ASectKeepsItsShareOfTheGenresBooks(float rate, int kept, int left)
    {
        List<BookConfig> books = Books(5).ToList();
        var sect = new BattleBookSectObject("attack", books, rate);
        Assert.Equal(kept, sect.configs.Count);
        Assert.Equal(left, sect.remainConfigs.Count);
        // Together with the two counts this shows a clean split: no book is lost and none is in
        // both lists.
        Assert.Equal(5, sect.configs.Concat(sect.remainConfigs).Distinct().Count());
        Assert.Equal(sect.configs.Select(book => book.Id), sect.configList);
        // At a full share the sect holds the very list it was given and not a copy, so a change to
        // either shows in both.
        if (rate == 1f)
            Assert.Same(books, sect.configs);
    }

    [Fact]
    public void AGenreNamedTwiceTakesTheLocateOfItsLastPlace()
    {
        // Type and Locate go together by position: attack is at 0 with an empty locate and at 2
        // with base, pet is at 1 with base. If the first place counted, attack would have no base
        // book.
        var book = new BookConfig { Id = 9, Type = { "attack", "pet", "attack" } };
        book.Locate.Add("");
        book.Locate.Add("base");
        book.Locate.Add("base");
        book.reload(null, new BookTableLinks());
        Assert.True(new BattleBookSectObject("attack", [book], 1f).hasBase);
        Assert.True(new BattleBookSectObject("pet", [book], 1f).hasBase);
    }

    [Fact]
    public void ASectComesBackFromItsSavedForm()
    {
        BookConfig based = Book(7, 1);
        // The locate is added after Book() has already reloaded the row, so the row has to go
        // through the reload of the new root below to take effect.
        based.Locate.Add("base");
        var root = new BookConfigRoot();
        root.Config[7] = based;
        root.Config[8] = Book(8, 1);
        root.reload(new BookTableLinks());
        // Listed as 8 then 7 on purpose: the order must come back as given and not sorted by id.
        var sect = new BattleBookSectObject("attack", [root.Config[8], based], 1f);
        Assert.True(sect.hasBase);
        // A sect without base book or takes saves only its key and its books.
        Assert.Equal(
            ["key", "list"],
            new BattleBookSectObject("attack", [root.Config[8]], 1f).toCacheData().Keys
        );
        // Gives the count a value other than 0 so that the round trip has something to keep.
        sect.baseCount = 1;
        // Goes through JSON text, so the constructor meets the number and list types the parser
        // makes, not the ones toCacheData put in.
        string saved = JsonParse.SerializeObject(sect.toCacheData());
        var back = new BattleBookSectObject(
            JsonParse.DeserializeObject<Dictionary<string, object?>>(saved)
        );
        // The rows are looked up in the root again, so configs is to be read only after this call.
        back.reloadConfig(root);
        Assert.Equal(("attack", true, 1), (back.key, back.hasBase, back.baseCount));
        Assert.Equal([root.Config[8], based], back.configs);
    }

    [Fact]
    public void EachTakeRaisesTheBookAndAFullBookStartsANewCopy()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // Drops skills recorded by other tests; the checks below go by position in this list.
        BookProbeSkill.made.Clear();
        (Hero hero, _) = GearFixture.hero();
        // The ids are chosen so that 1001 is the beginning of 10012, and a removal that matched
        // tags by prefix alone would stop both books.
        BookConfig a = Book(1001);
        BookConfig b = Book(10012, 1);

        // Three takes fill the three levels; the fourth opens a second copy at level 1. That gives
        // display levels 3 and 1 and a current level of 1.
        for (int i = 0; i < 4; i++)
            hero.ins!.addBook(a, false);
        hero.ins!.addBook(b, false);
        BookIns first = hero.ins.getBookIns(1001)!;
        // The tag is built from the book id and the position of the book on the hero, and each
        // skill adds the number of its take: the fourth take of this book is BookSkill1001_0_3,
        // the only take of the second is BookSkill10012_1_0.
        Assert.Equal("BookSkill1001_0", first.tag);
        Assert.Equal([3, 1], first.displayLevels);
        Assert.Equal(1, first.getCurrLevel());
        Assert.Equal(
            [
                "BookProbeLevel1",
                "BookProbeLevel2",
                "BookProbeLevel3",
                "BookProbeLevel1",
                "BookProbeLevel1",
            ],
            BookProbeSkill.made.Select(skill =>
                ((BookLevelConfig)skill.given!["bookLevelConfig"]!).className
            )
        );
        Assert.Equal("BookSkill1001_0_3", BookProbeSkill.made[3].tag);
        Assert.Equal(1, ((BookSkillStateIns)BookProbeSkill.made[0].given!["bookSkillIns"]!).id);
        // The skill is handed the hero's own BookIns, not a copy, so it sees later changes to the
        // book.
        Assert.Same(first, BookProbeSkill.made[0].given!["bookIns"]);
        // One entry for each take. The index follows the book and not the take: the four takes of
        // the first book all have 1, the second book has 2.
        Assert.Equal(
            [(1001, 1), (1001, 1), (1001, 1), (1001, 1), (10012, 2)],
            hero.ins.bookParamInses.Select(p => (p.id, p.index))
        );

        // Stopping one book leaves the other, whose tag the first one's is a prefix of, running.
        hero.removeBook(a);
        Assert.Null(hero.ins.getBookIns(1001));
        Assert.NotNull(hero.skillManager.getSkillByTag("BookSkill10012_1_0"));
        Assert.Null(hero.skillManager.getSkillByTag("BookSkill1001_0_0"));
        // The removal takes the book and its skills but leaves its state, so counters kept there
        // are not lost with the book.
        Assert.NotNull(hero.ins.getBookStateIns(1001));
    }

    [Fact]
    public void SkillCountersSurviveTheirSavedForm()
    {
        // The inner keys are strings, as JSON object keys are, although the state is asked by
        // number.
        var saved = new Dictionary<string, object?>
        {
            ["id"] = 1001,
            ["skill"] = new Dictionary<string, object?>
            {
                ["2"] = new Dictionary<string, object?> { ["id"] = 2, ["cc"] = 5 },
            },
        };
        var state = new BookStateIns();
        state.initialize(saved);
        Assert.Equal(5, state.getSkillInsByNum(2).currCount);
        // A number that was not saved gives a counter at 0 and not null.
        Assert.Equal(0, state.getSkillInsByNum(3).currCount);
        // The counter made by the lookup is kept by the state: the count of 1 is still there after
        // saving.
        state.getSkillInsByNum(3).addCount();
        var again = new BookStateIns();
        // The dictionary is passed on directly, without JSON, so initialize has to accept the
        // types toCacheData writes as well.
        again.initialize(state.toCacheData());
        Assert.Equal(
            (1001, 5, 1),
            (again.id, again.getSkillInsByNum(2).currCount, again.getSkillInsByNum(3).currCount)
        );

        var param = new BookParamIns();
        param.reloadByValue(1001, 4);
        var back = new BookParamIns();
        back.initialize(param.toCacheData());
        Assert.Equal((1001, 4), (back.id, back.index));
    }

    [Fact]
    public void AnOfferShowsTheLevelATakeWouldReach()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, _) = GearFixture.hero();
        BookConfig book = Book(5, 3, quality: 3);
        // Without a bookIns the offer is for a book the hero does not hold. It shows level 1, and
        // the asked level 3 still gives the first row.
        var fresh = new BookObject { bookConfig = book };
        Assert.Equal("第1层", fresh.localizedDesc);
        Assert.Same(book.Level[0], fresh.getBookLevelConfigByLevel(3));

        hero.ins!.addBook(book, false);
        // The hero holds level 1, so the next take would reach level 2 and that is the text shown.
        var held = new BookObject { bookConfig = book, bookIns = hero.ins.getBookIns(5) };
        Assert.Equal("第2层", held.localizedDesc);
        Assert.Equal("第2层", held.getDetailPageLocalizedDesc(-1));
        // Levels outside the range are held to its ends: 0 gives the first row, 9 the third and
        // last.
        Assert.Same(book.Level[0], held.getBookLevelConfigByLevel(0));
        Assert.Same(book.Level[2], held.getBookLevelConfigByLevel(9));
        // No new BookObject is made after these takes: it reads the level from the shared BookIns
        // each time, so the text below follows.
        hero.ins.addBook(book, false);
        hero.ins.addBook(book, false);
        // A full book starts over: its next take shows the first level again.
        Assert.Equal("ui://IconRotateUI/秘籍档次3", held.iconUrl);
        Assert.Equal("第1层", held.localizedDesc);
    }

    // What the book rule of a run learns from the game state: the tower's own run count and losses, a main
    // chapter's losses, and the chapter mode's fortune bounds for a mode without a row of its own.
    [Fact]
    public void ARunsBookRuleSeesTheTowersRunsTheChaptersLossesAndTheChapterModesBounds()
    {
        // The only row is stored under 0; the pvp case at the end has no row of its own and must
        // end up with this one.
        var basicSet = new Zenthra.Battle.Foes.BasicSetConfigRoot();
        basicSet.Chapter[0] = new Zenthra.Battle.Foes.BasicSetChapterConfig
        {
            MinSelectFortune = 2,
        };
        // Builds a game world from in-memory tables, and names the tables to load; the basic set
        // and the empty book table are passed as serialised bytes.
        using var world = new Zenthra.Game.Tests.Data.GameWorld(
            files =>
            {
                files.json(
                    "chapter.json",
                    Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Tree(
                        "{\"config\": {\"1\": {}}}"
                    )
                );
                files.json(
                    "endlessChapter.json",
                    Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Tree(
                        "{\"mode\": 2, \"config\": {\"1\": {}}}"
                    )
                );
                files.bytes("basicSet.bytes", basicSet);
                files.bytes("book.bytes", new BookConfigRoot());
            },
            "chapter",
            "endlessChapter",
            "basicSet",
            "book"
        );
        world.login();
        var data = new Zenthra.Data.EducationData(new Zenthra.Game.Tests.Data.TestServices());
        data.preload();
        var books = new EducationBattleBooks(data);
        var tower = Zenthra.Modes.Chapters.EndlessChapterDataHandler.Instance.dataRoot!;
        tower.addBattleCount();
        tower.addBattleCount();
        var chapter = (Zenthra.Modes.Chapters.ChapterData)
            Zenthra.Modes.Chapters.ChapterDataHandler.Instance.dataRoot!.getChapterData(1)!;
        // Records one loss at fortune 3 in chapter 1, which the main chapter's rule must report
        // below.
        chapter.updateFail(
            new Zenthra.Data.Chapters.SimpleChapterPassParameters
            {
                chapterData = chapter,
                forture = 3,
            }
        );

        // generateRule writes its findings into the parameters object, so each mode gets a new one
        // and nothing carries over.
        var endless = new Zenthra.Battle.Core.World.BookGenerateRuleParameters
        {
            battleMode = Zenthra.Data.Modes.BattleMode.Endless,
            chapterId = 1,
        };
        books.generateRule(endless);
        // The two addBattleCount calls above give the 2.
        Assert.Equal(2, endless.battleIndex);
        // The rule gets the tower's own dictionary and not a copy, so losses counted later are
        // visible through it.
        Assert.Same(tower.failCountsByForture, endless.failCountsByForture);

        var main = new Zenthra.Battle.Core.World.BookGenerateRuleParameters
        {
            battleMode = Zenthra.Data.Modes.BattleMode.Chapter,
            chapterId = 1,
        };
        books.generateRule(main);
        Assert.Equal(1, main.failCountsByForture![3]);

        var pvp = new Zenthra.Battle.Core.World.BookGenerateRuleParameters
        {
            battleMode = Zenthra.Data.Modes.BattleMode.Pvp,
            chapterId = 1,
        };
        // The minimum fortune of 2 can only come from row 0, the one row in the table.
        books.generateRule(pvp);
        Assert.Equal(2, pvp.basicSetChapterCon!.MinSelectFortune);
    }
}
