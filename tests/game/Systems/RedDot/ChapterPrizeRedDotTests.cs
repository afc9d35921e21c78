/*
 * Takes one chapter prize from out of reach, through claimable, to claimed, and reads its red dot
 * after each step. The prize data changes first and dots.update then recomputes the tree, so each
 * assertion on isNew needs an update before it. The battle root is read as well, to show that the
 * prize reaches it as a child.
 */
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class ChapterPrizeRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void APrizeToClaimLightsTheButtonAndTheBattleRootUntilItIsClaimed()
    {
        shared.engine.MakeCurrent();
        GameWorld world = ModesWorld.Start(
            ("chapterPrize", nameof(ChapterPrizeDataHandler), Table())
        );
        world.login();
        using var stage = new MainScreenStage(world);
        RedDotUtils dots = stage.Node.redDotUtils;
        ChapterPrizeData prizes = stage.Node.mainData.chapterPrizeData!;
        RedDotObject dot = dots.getObj(RedDotKey.ChapterPrize);
        ChapterPrizeConfig table = stage.Node.mainData.chapterPrizeConfig!;
        // The rule in Table names no chapter. This root supplies chapter 1 of mode 0, from which
        // the row read next is taken.
        table.reload(ChapterTables.Root("{\"mode\": 0, \"config\": {\"1\": {}}}"));
        ChapterPrizeRewardConfig row = table.rewardConfigsByChapter[1][0];

        dots.update(0);
        Assert.False(dot.isNew);
        Assert.Same(dots.getObj(RedDotKey.Battle), dot.parent);
        // 2 equals the CheckCount of the only rule, so the row is just reached and can be claimed.
        prizes.unlock(row, 2);
        dots.update(0);
        Assert.True(dot.isNew);
        Assert.True(dots.getObj(RedDotKey.Battle).isNew);
        prizes.claim(row);
        dots.update(0);
        Assert.False(dot.isNew);
    }

    // One prize at two stages for every normal chapter.
    private static ChapterPrizeConfig Table()
    {
        var table = new ChapterPrizeConfig();
        table.Rule["normal"] = new ChapterPrizeRuleConfig
        {
            Reward = { new ChapterPrizeRewardConfig { CheckCount = 2 } },
        };
        return table;
    }
}
