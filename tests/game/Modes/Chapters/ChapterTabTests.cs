/*
 * Checks the rules that turn chapter progress into home-page cards, without building a screen.
 * Each test writes a small JSON table, has Bundle load fresh progress from it, and passes the
 * result to ChapterTab.cellObjects. The cells that come back are then given to the static
 * ChapterTab helpers, which decide a card's entry state, its page and where the list rests.
 */
using System.Linq;
using Xunit;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterTabTests : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the shared engine is made current again before
    /// every one.
    /// </summary>
    public ChapterTabTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    private static SimpleChapterRootObject Bundle(string table)
    {
        ChapterConfigRoot config = ChapterTables.Root(table);
        var progress = new ChapterDataRoot();
        progress.reloadData(null, config);
        progress.setMaxLimitChapter(0);
        return new SimpleChapterRootObject(progress, config, "chapter", 0, new ChapterInfo(), 1);
    }

    [Fact]
    public void CardsStopAtTheLimitAndTheListRestsOnTheLastOpenChapter()
    {
        SimpleChapterRootObject bundle = Bundle(
            """{"limitChapter": 3, "config": {"1": {}, "2": {"unlock": true}, "3": {}, "4": {}}}"""
        );

        var cells = ChapterTab.cellObjects(bundle);

        Assert.Equal([1, 2, 3], cells.Select(cell => cell.chapterData.id));
        // This is a position in the list, not a chapter id: index 1 is chapter 2, opened by its
        // "unlock" flag.
        Assert.Equal(1, ChapterTab.lastOpenIndex(cells));
        Assert.Equal(
            [ChapterEntry.Open, ChapterEntry.Open, ChapterEntry.Locked],
            cells.Select(cell => ChapterTab.entryOf(cell.chapterData))
        );
        Assert.Equal(
            [ChapterTab.CurrentPage, ChapterTab.CurrentPage, ChapterTab.LockedPage],
            cells.Select(cell => ChapterTab.pageOf(cell.chapterData))
        );
        Assert.All(cells, cell => Assert.Same(bundle, cell.chapterRootObj));
    }

    [Fact]
    public void AnAnnouncedChapterStaysLockedAndAllLockedCardsDoNotScroll()
    {
        SimpleChapterRootObject bundle = Bundle("""{"config": {"1": {"comingSoon": true}}}""");
        var cells = ChapterTab.cellObjects(bundle);

        Assert.Equal(ChapterTab.LockedPage, ChapterTab.pageOf(cells[0].chapterData));
        Assert.Equal(ChapterEntry.ComingSoon, ChapterTab.entryOf(cells[0].chapterData));
        // Chapter 1 is forced to status 0 so that no cell is open; the answer is then -1, which
        // must not be used as a list index.
        cells[0].chapterData.setStatus(0);
        Assert.Equal(-1, ChapterTab.lastOpenIndex(cells));
    }
}
