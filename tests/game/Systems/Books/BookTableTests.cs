/*
 * Checks what BookConfigRoot.reload makes of raw book rows: written ids, chapter rows copied from
 * a base row, class names, coloured texts and fortune bands. A test builds a small table in
 * memory, calls reload, because the derived members are filled there, and then reads rows or
 * lookups back. The purchase test does the same with BookPaidConfig on its own. The tests of
 * divided bands go through Divide, which reloads one row against a BasicSet, and Bands, which
 * flattens the result into a string that a theory row can state.
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Systems.Books;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that name the same collection. One StoreEngine is built for the whole class and passed
/// through the constructor to the base class, so the tests share it.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class BookTableTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// The two bands are only a starting point: when type is
    /// BookSelectFortuneByPropertyConfig.Divide, reload throws them away and computes new ones.
    /// Every call builds fresh objects, so two rows made here never share a SelectFortune before
    /// reload.
    /// </summary>
    private static BookSelectConfig SelectRow(string type = "") =>
        new()
        {
            SelectPoolType = "sequence",
            SelectFortune = new BookSelectFortuneByPropertyConfig
            {
                Type = type,
                AttackList = { Band(0, 1) },
                HealthList = { Band(0, 1) },
            },
        };

    /// <summary>
    /// MaxValue is left unset because reload fills it from the next band's MinValue. The fortune
    /// goes into both Sequence and Random, while the tests read it back from Sequence.
    /// </summary>
    private static BookSelectFortuneRangeConfig Band(double min, int fortune) =>
        new()
        {
            MinValue = min,
            Sequence = new SimpleSequenceConfig { Sequence = { fortune }, Random = { fortune } },
        };

    /// <summary>
    /// Entry n of the lists is the upper end of chapter n's interval and entry n - 1 its lower end,
    /// with 0 below the first: chapter 0 covers 0..100 for attack and chapter 3 covers 400..700.
    /// The mode picks the key of the chapter row and has to match the mode of the row under test.
    /// </summary>
    private static BasicSetConfigRoot BasicSet(int min, int max, bool replace = false, int mode = 0)
    {
        var root = new BasicSetConfigRoot();
        root.Chapter[mode] = new BasicSetChapterConfig
        {
            AttackList = { 100, 200, 400, 700 },
            HealthList = { 1000, 2000, 4000, 7000 },
            MinSelectFortune = min,
            MaxSelectFortune = max,
            ReplaceSelectFortune = replace,
        };
        return root;
    }

    [Fact]
    public void ReloadWritesKeysCollectsSpecialBooksAndCopiesBaseRowsPerMode()
    {
        var root = new BookConfigRoot();
        root.Config[1001] = new BookConfig { Level = { new BookLevelConfig() } };
        root.Config[5] = new BookConfig
        {
            Type = { "attr", "special" },
            PutInCount = 2,
            Level = { new BookLevelConfig() },
        };
        // Row 6 is special like row 5 but has a PutInCount of 0, which keeps it out of specialIds.
        root.Config[6] = new BookConfig
        {
            Type = { "special" },
            PutInCount = 0,
            Level = { new BookLevelConfig() },
        };
        root.Select[0] = SelectRow();
        root.Select[20000] = SelectRow();
        root.Select[2] = SelectRow();
        root.Select[9999] = SelectRow();
        root.SelectFortune[3] = new BookSelectFortuneConfig();
        root.Refresh[4] = new BookRefreshConfig();
        // The negative minimum has to survive reload as it is, while the maximum left unset turns
        // into int.MaxValue, an open upper end.
        root.SpecialSelect[8] = new BookSpecialSelectConfig { MinChapter = -2 };
        root.ReplaceSelectFortune[2] = new BookReplaceSelectFortuneConfig
        {
            Type = { "fail", "fail" },
        };
        root.EnterChapter = new BookEnterChapterConfig { StopChapter = -3 };
        root.Paid = new BookPaidConfig();

        root.reload(new BookTableLinks { mainChapterIds = [1, 2, 7], endlessChapterIds = [3] });

        Assert.Equal(1001, root.getConfig(1001)!.id);
        Assert.Null(root.getConfig(1002));
        Assert.Equal([5], root.specialIds);
        Assert.Equal(3, root.SelectFortune[3].Id);
        Assert.Equal(4, root.Refresh[4].Id);
        Assert.Equal(8, root.SpecialSelect[8].Id);
        Assert.Equal(-2, root.SpecialSelect[8].minChapterId);
        Assert.Equal(int.MaxValue, root.SpecialSelect[8].maxChapterId);
        // The type listed twice is kept once.
        Assert.Single(root.ReplaceSelectFortune[2].types);
        // A negative StopChapter is read as no stop at all and becomes int.MaxValue.
        Assert.Equal(int.MaxValue, root.EnterChapter.StopChapter);
        // Chapters 1 and 7 get their own copies of row 0, endless chapter 3 one of row 20000; row 2 stays its own.
        Assert.Equal(
            [0, 1, 2, 7, 9999, 20000, 20003],
            new System.Collections.Generic.SortedSet<int>(root.Select.Keys)
        );
        Assert.Equal(7, root.Select[7].Id);
        Assert.NotSame(root.Select[0].SelectFortune, root.Select[7].SelectFortune);
        Assert.Equal(20003, root.Select[20003].Id);
        // Absent single rows read as all zero, so the triggers they drive stay off.
        Assert.NotNull(root.Keep);
        Assert.NotNull(root.LoginByInterval);
    }

    [Fact]
    public void CopiesAreMadeOnlyWhenTheModeHasItsBaseRow()
    {
        // With no row 0, main chapters 1 and 2 get no row of their own, while endless chapter 1
        // gets 20000 + 1 = 20001 from the base row that is there.
        var root = new BookConfigRoot();
        root.Select[20000] = SelectRow();
        root.reload(new BookTableLinks { mainChapterIds = [1, 2], endlessChapterIds = [1] });
        Assert.Equal(
            [20000, 20001],
            new System.Collections.Generic.SortedSet<int>(root.Select.Keys)
        );
    }

    [Fact]
    public void LevelsResolveTheirClassRowsAndReadListsSafely()
    {
        var bullets = new BulletConfigRoot();
        bullets.Config[4] = new BulletConfig();
        bullets.Element[3] = new ElementConfig();
        var named = new BookLevelConfig { ClassName = "BookSkillByCritRate" };
        // Element 999 has no row in the bullet table, so only element 3 may come out of the
        // lookup. No bullet is listed, so the bullet list has to be empty and the single bullet
        // null.
        var level = new BookLevelConfig
        {
            ElementId = { 3, 999 },
            Count = { 4, 6 },
            Duration = { 0, 10, 20 },
        };
        var book = new BookConfig
        {
            Quality = 3,
            Type = { "attack", "pet" },
            Locate = { "base" },
            PutOutPoint = { "gz", "gz" },
            Level = { new BookLevelConfig(), level, named },
        };
        var root = new BookConfigRoot();
        root.Config[305] = book;
        root.reload(new BookTableLinks { bullets = bullets });

        // The name is built from the book id and the level counted from 1, unless the row names
        // its own class.
        Assert.Equal("BookSkill305_1", book.Level[0].className);
        Assert.Equal("BookSkill305_2", level.className);
        Assert.Equal("BookSkillByCritRate", named.className);
        Assert.Same(bullets.Element[3], Assert.Single(level.elements));
        Assert.Empty(level.bullets);
        Assert.Null(level.bullet);
        // The single value is the first of its list; an absent list reads as 0 and does not throw.
        Assert.Equal(4, level.count);
        Assert.Equal(0, book.Level[0].count);
        Assert.Equal(0f, level.rate);
        // The index is that of the last threshold not above the given time: with 0, 10 and 20, a
        // time of 15 gives 1 and exactly 20 gives 2. Before the first threshold, or with no
        // thresholds, it is -1.
        Assert.Equal(1, level.getIndexByDuration(15));
        Assert.Equal(2, level.getIndexByDuration(20));
        Assert.Equal(-1, level.getIndexByDuration(-1));
        Assert.Equal(-1, book.Level[0].getIndexByDuration(5));
        // Two types stand against one location, so only one pair is formed and the second type
        // goes without.
        Assert.Equal("base", Assert.Single(book.locatesByType).Value);
        Assert.Single(book.putOutPoint);
        Assert.Equal(3, book.maxLevel);
        Assert.Equal("ui://IconRotateUI/秘籍档次3", level.iconUrl);
        Assert.Equal("ui://IconRotateUI/秘籍bg3", book.bgIconUrl);
        Assert.Equal("空", BookType.GetName("surprise"));
        Assert.Equal("环绕飞剑", BookType.GetName("jz"));
        Assert.Equal("空", BookQuality.GetName(5));
    }

    [Fact]
    public void DescriptionsColourTheirArrowsAndCountTheirMarker()
    {
        var level = new BookLevelConfig
        {
            LevelDesc = "攻击↑",
            LevelDesc2 = "闪避↓",
            LevelDesc3 = "击退[count]次",
        };
        var root = new BookConfigRoot();
        root.Config[9] = new BookConfig { Level = { level, new BookLevelConfig() } };
        root.reload(new BookTableLinks());

        Assert.Equal("攻击[color=#65BE00]↑[/color]", level.localizedDesc);
        Assert.Equal("闪避[color=#E56454]↓[/color]", level.localizedDesc2);
        // The third text holds a marker, so it stays null until reloadDesc3 supplies the number.
        Assert.Null(level.localizedDesc3);
        level.reloadDesc3(42);
        Assert.Equal("击退42次", level.localizedDesc3);
        // A second call must start from the raw text again, since the first has already replaced
        // the marker with 42. The number is shortened on the way: 1500 becomes 1.50K.
        level.reloadDesc3(1500);
        Assert.Equal("击退1.50K次", level.localizedDesc3);
        // Without any texts the first description is an empty string but the other two are null,
        // and reloadDesc3 leaves the third null.
        BookLevelConfig plain = root.Config[9].Level[1];
        Assert.Equal("", plain.localizedDesc);
        Assert.Null(plain.localizedDesc2);
        plain.reloadDesc3(3);
        Assert.Null(plain.localizedDesc3);
    }

    [Theory]
    [InlineData(5.99f, 0)]
    [InlineData(6f, 1)]
    [InlineData(29.99f, 1)]
    [InlineData(30f, 2)]
    [InlineData(1000f, 3)]
    public void PurchasesStepTheFortuneByTheHighestThresholdReached(float amount, int step)
    {
        // The rows are out of order on purpose: an amount of 29.99 has to give step 1 although the
        // row for 30 comes first.
        var paid = new BookPaidConfig
        {
            Forture =
            {
                new BookPaidFortureConfig { Forture = 2, Amount = 30 },
                new BookPaidFortureConfig { Forture = 1, Amount = 6 },
                new BookPaidFortureConfig { Forture = 3, Amount = 98 },
            },
        };
        paid.reload();
        Assert.Equal(step, paid.getFortureByAmount(amount));
        // With no rows, and without a reload, every amount gives step 0.
        Assert.Equal(0, new BookPaidConfig().getFortureByAmount(amount));
    }

    /// <summary>
    /// The caller keeps hold of the row object, so the bands that reload computes are read from
    /// that same row. The chapter is used as the row's key, which decides the interval that is cut.
    /// </summary>
    private static BookSelectFortuneByPropertyConfig Divide(
        int chapter,
        BasicSetConfigRoot basicSet
    )
    {
        var root = new BookConfigRoot();
        BookSelectConfig row = SelectRow(BookSelectFortuneByPropertyConfig.Divide);
        root.Select[chapter] = row;
        root.reload(new BookTableLinks { basicSet = basicSet });
        return row.SelectFortune;
    }

    /// <summary>
    /// Writes each attack band as its lower bound and first fortune, such as 475:2, in list order,
    /// so a wrong order fails as well as a wrong value.
    /// </summary>
    private static string Bands(BookSelectFortuneByPropertyConfig bands)
    {
        var parts = new System.Collections.Generic.List<string>();
        foreach (BookSelectFortuneRangeConfig band in bands.AttackList)
            parts.Add($"{band.MinValue}:{band.Sequence.Sequence[0]}");
        return string.Join(" ", parts);
    }

    [Theory]
    // Chapter 3 cuts 400..700 into four steps of 75; the table's own bands are dropped.
    [InlineData(3, 1, 5, false, "0:1 475:2 550:3 625:4 700:5")]
    // Beyond the list the thresholds go on by their last step: 1300..1600.
    [InlineData(6, 1, 5, false, "0:1 1375:2 1450:3 1525:4 1600:5")]
    // The base row covers 0..100.
    [InlineData(0, 1, 5, false, "0:1 25:2 50:3 75:4 100:5")]
    // The steps count their fortunes from 1 whatever the lowest one; the top band takes the highest.
    [InlineData(3, 3, 5, false, "0:1 550:2 700:5")]
    // An endless row with its own fortunes counts from the mode's key base.
    [InlineData(20003, 1, 3, true, "0:20001 550:20002 700:20003")]
    [InlineData(3, 4, 4, false, "700:4")]
    public void DivideCutsTheChapterIntervalIntoFortuneBands(
        int chapter,
        int min,
        int max,
        bool replace,
        string expected
    )
    {
        // The whole part of chapter / 10000 is the mode, so 20003 looks up chapter row 2 and 3
        // looks up row 0.
        var bands = Divide(chapter, BasicSet(min, max, replace, chapter / 10000));
        Assert.Equal(expected, Bands(bands));
        // The last band is open at the top, so however strong the hero, a band is found.
        Assert.Equal(double.MaxValue, bands.AttackList[^1].MaxValue);
        Assert.Equal(bands.AttackList.Count, bands.HealthList.Count);
    }

    [Fact]
    public void ANarrowIntervalStillGivesTheStrongestHeroTheTopFortune()
    {
        var basicSet = new BasicSetConfigRoot();
        basicSet.Chapter[0] = new BasicSetChapterConfig
        {
            AttackList = { 100, 109 },
            HealthList = { 100, 109 },
            MinSelectFortune = 1,
            MaxSelectFortune = 8,
        };
        var bands = Divide(1, basicSet);
        // The rounded-up step of 2 would start bands 6 and 7 at 110 and 112, above the top band at 109.
        Assert.Equal("0:1 102:2 104:3 106:4 108:5 109:8", Bands(bands));
        // 109.5 lies just above the top band's start; a value equal to a boundary still belongs to
        // the band below it.
        Assert.Equal(8, bands.getSequenceConfig(0, 109.5, 0).band.Sequence.Sequence[0]);
        Assert.Equal(8, bands.getSequenceConfig(0, 500, 0).band.Sequence.Sequence[0]);
    }

    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1000.5, 1)]
    [InlineData(1e9, 2)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(double.NaN, 0)]
    public void BandsAreSortedClosedAndLookedUpByValue(double attack, int index)
    {
        // The bands are given out of order, so the expected index refers to the list after
        // sorting: 0, 1000, 2500.
        var bands = new BookSelectFortuneByPropertyConfig
        {
            AttackList = { Band(2500, 3), Band(0, 1), Band(1000, 2) },
            HealthList = { Band(0, 1) },
        };
        var root = new BookConfigRoot();
        root.Select[0] = new BookSelectConfig { SelectFortune = bands };
        root.reload(new BookTableLinks());

        Assert.Equal(1000, bands.AttackList[0].MaxValue);
        Assert.Equal(2500, bands.AttackList[1].MaxValue);
        // A band excludes its lower bound and includes its upper one, so 1000 is still index 0 and
        // 1000.5 is index 1. Zero, negative values and NaN fall back to index 0.
        var (band, found, property) = bands.getSequenceConfig(7, attack, 99);
        Assert.Equal(index, found);
        Assert.Same(bands.AttackList[index], band);
        Assert.Equal("atk", property);
    }
}
