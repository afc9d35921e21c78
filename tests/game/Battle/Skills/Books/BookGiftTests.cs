using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Books that hand the hero another book from the run's offer, up to their cap.</summary>
public sealed class BookGiftTests
{
    // A run whose book pool holds book 10 (quality 1) and two copies of book 30 (quality 3), each of two levels.
    private static BookFixture runWithPool()
    {
        var f = new BookFixture();
        var node = new TestNode { battle = f.host.battle };
        var books = new TestBooks();
        node.services.booksOverride = books;
        f.host.battle.mainNode = node;
        f.host.battle.start();
        books.add(BookSlot.FallbackBookId, 1, "misc");
        foreach ((int id, int quality, int copies) in new[] { (10, 1, 1), (30, 3, 2) })
        {
            BookConfig book = books.add(id, quality, "sword", copies: copies);
            for (int lv = 0; lv < 2; lv++)
                book.Level.Add(new BookLevelConfig { ClassName = nameof(BookSkill73_1) });
        }
        f.host.battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(2), BattleMode.Chapter),
            null
        );
        f.host.battle.battleStatus = BattleStatus.WaveStay;
        return f;
    }

    // The dodge book's cap is its count and the quality its count1; the hurt book's hurts per firing are its
    // count, its cap count1 and the quality count2.
    [Theory]
    [InlineData("BookSkill128_1", "ddd", 2, 3, 0, "30:2")] // two dodges fire, the third is past the cap of 2
    [InlineData("BookSkill128_1", "dd", 1, 1, 3, "10:1")] // quality 1 from count1, capped at one
    [InlineData("BookSkillByHurtLimitCountTriggerRandomBook", "xxxxx", 2, 1, 3, "30:1")] // hurt 2 fires; hurt 4 is capped
    [InlineData("BookSkillByHurtLimitCountTriggerRandomBook", "xxxx", 2, 2, 3, "30:2")]
    [InlineData("BookSkillByHurtLimitCountTriggerRandomBook", "x", 2, 1, 3, "")] // one hurt short of a firing
    public void ABookGivesBooksOfItsQualityUpToItsCap(
        string className,
        string events,
        int count,
        int count1,
        int count2,
        string given
    )
    {
        using BookFixture f = runWithPool();
        BookLevelConfig row = BookFixture.level(l =>
        {
            l.Count.Add(count);
            l.Count1.Add(count1);
            l.Count2.Add(count2);
        });
        BookSkill skill = f.start<BookSkill>(row, 1, className);
        f.play(events);

        var seen = new List<string>();
        int books = 0;
        foreach (int id in new[] { 10, 30 })
            if (f.hero.ins!.getBookLevel(id) is > 0 and int level)
            {
                seen.Add(id + ":" + level);
                books += level;
            }
        Assert.Equal(given, string.Join(",", seen));
        Assert.Equal(books, skill.currCount); // one firing a book
    }

    private sealed class SavedHero : IRecordHeroData
    {
        public int heroId => 1;
        public bool needLoadByRecord { get; set; }
        public Dictionary<string, object?> cacheData { get; } = new();
        public List<Dictionary<string, object?>> bookParams { get; } = new();
        public List<Dictionary<string, object?>> bookStates { get; } = new();
        public int lockHpCount { get; set; }
        public Dictionary<string, float> battleParameters { get; } = new();
    }

    [Fact]
    public void AContinuedRunGivesItsBooksBackWithoutTouchingTheOffer()
    {
        using BookFixture f = runWithPool();
        var saved = new SavedHero();
        foreach ((int id, int index) in new[] { (10, 1), (30, 2), (30, 3) })
        {
            var param = new BookParamIns();
            param.reloadByValue(id, index);
            saved.bookParams.Add(param.toCacheData());
        }
        string offer() =>
            Zenthra.Foundation.Convert.JsonParse.SerializeObject(f.host.battle.bookCounts);
        string before = offer();
        var order = new List<string>();
        f.hero.triggerBookSuccAction += _ => order.Add("book");
        f.hero.reloadByRecordSuccAction += () => order.Add("done");

        f.hero.reloadByRecord(saved); // a record not marked for loading changes nothing
        Assert.Empty(order);
        Assert.Equal(0, f.hero.ins!.getBookLevel(10));

        saved.needLoadByRecord = true;
        f.hero.reloadByRecord(saved);
        Assert.Equal(["book", "book", "book", "done"], order);
        Assert.Equal((1, 2), (f.hero.ins.getBookLevel(10), f.hero.ins.getBookLevel(30)));
        Assert.Equal(3, f.hero.ins.bookParamInses.Count); // the takes are not recorded twice
        Assert.Equal(before, offer());
    }
}
