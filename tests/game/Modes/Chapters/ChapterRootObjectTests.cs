using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterRootObjectTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterRootObjectTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    [Fact]
    public void APassIsAppliedBeforeTheModeIsSavedOnceAlsoWhenTheRunFailed()
    {
        ChapterConfigRoot table = ChapterTables.Root(
            """{"mode": 1, "config": {"1": {}, "2": {}}}"""
        );
        var progress = new ChapterDataRoot();
        progress.reloadData(null, table);
        var bundle = new SimpleChapterRootObject(
            progress,
            table,
            "coinChapter",
            1,
            new CoinChapterInfo(),
            4
        );
        var saves = new List<(string module, int current)>();
        bundle.saveChapterAction += module => saves.Add((module, bundle.currentChapter));
        ISimpleChapterData first = progress.getChapterData(1)!;

        bundle.passChapter(new SimpleChapterPassParameters { chapterData = first, index = 3 });
        bundle.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = first,
                index = 9,
                pass = true,
            }
        );

        Assert.Equal([("coinChapter", 1), ("coinChapter", 2)], saves);
        IBattleChapterRoot battle = bundle;
        Assert.Equal((BattleMode.Coin, true), (battle.mode, battle.hasChapterReward));
        Assert.Same(progress, battle.dataRoot);
    }
}
