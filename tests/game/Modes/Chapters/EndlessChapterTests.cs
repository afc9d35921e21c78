using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class EndlessChapterTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public EndlessChapterTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    private static EndlessChapterDataRoot Tower(
        int chapters,
        int limit = 0,
        Dictionary<string, object?>? saved = null
    )
    {
        string rows = string.Join(
            ",",
            Enumerable.Range(1, chapters).Select(id => "\"" + id + "\": {}")
        );
        var root = new EndlessChapterDataRoot();
        root.reloadData(
            saved,
            ChapterTables.Root(
                "{\"mode\": 2, \"limitChapter\": " + limit + ", \"config\": {" + rows + "}}"
            )
        );
        return root;
    }

    private static SimpleChapterPassParameters Run(bool pass, int forture = 0) =>
        new()
        {
            chapterData = null!,
            pass = pass,
            forture = forture,
        };

    [Fact]
    public void ClearingEveryBandLeavesNoRunToOffer()
    {
        EndlessChapterDataRoot tower = Tower(10);
        Assert.Equal(
            (1, 1, false),
            (tower.currentChapter, tower.getCurrentChapter(), tower.passMaxChapter)
        );

        for (int i = 0; i < 10; i++)
            tower.passChapter(Run(true));

        Assert.Equal(
            (11, 10, true),
            (tower.currentChapter, tower.getCurrentChapter(), tower.passMaxChapter)
        );
        Assert.Equal(BattleMode.Endless, tower.currentChapterData!.mode);
        Assert.Equal(10, tower.currentChapterData!.id);
    }

    [Fact]
    public void FailuresCountPerFortuneUntilTheNextPassAndSurviveASave()
    {
        EndlessChapterDataRoot tower = Tower(10);
        var passed = new List<int>();
        tower.passChapterAction += passed.Add;

        tower.passChapter(Run(false, 3));
        tower.passChapter(Run(false, 3));
        tower.passChapter(Run(false, 0));
        tower.maxPassStage = 4;
        EndlessChapterDataRoot reloaded = Tower(
            10,
            saved: ChapterTables.Tree(JsonParse.SerializeObject(tower.toCacheData()))
        );
        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, reloaded.failCountsByForture);
        Assert.Equal((1, 4), (reloaded.currentChapter, reloaded.maxPassStage));

        tower.passChapter(Run(true));
        Assert.Empty(tower.failCountsByForture);
        Assert.Equal((2, 0), (tower.currentChapter, tower.maxPassStage));
        Assert.Equal([1], passed);
    }

    [Fact]
    public void TheTablesLimitWinsOverTheServers()
    {
        EndlessChapterDataRoot tower = Tower(10, limit: 6);

        Assert.True(tower.setMaxLimitChapter(8));
        Assert.Equal(6, tower.maxLimitChapter);
        Assert.False(tower.setMaxLimitChapter(8));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(16, 4)]
    [InlineData(17, 5)]
    [InlineData(40, 5)]
    public void EachFourBandsPayTheNextCardSet(int chapter, int cardSet) =>
        Assert.Equal(cardSet, EndlessChapterDataRoot.getCardReward(chapter).rewardId);
}
