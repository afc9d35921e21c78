/*
 * Checks the red dots of the trial modes: the coin vault's follows its ad and its entry counter,
 * and the duel's appears when the mode is unlocked. Both tests start a world with the same energy
 * counters and one coin ad, change data through the main data object and call dots.update before
 * reading. An update recomputes only what has been marked, so it matters which changes mark the
 * tree as well as what they change.
 */
using Xunit;
using Zenthra.Account;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class TrialRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // The coin vault's, the tower's, the unused sixth and the duel's entry counters, five each.
    private static EnergyConfigRoot Energies()
    {
        var table = new EnergyConfigRoot();
        foreach (int id in new[] { 4, 5, 6, 7 })
            table.Config[id] = EnergyCounterTests.Kind(id, 5, 0);
        return table;
    }

    [Fact]
    public void TheCoinVaultShowsUntilItsAdIsUsedAndOnlyTheTrialEnergiesMarkIt()
    {
        shared.engine.MakeCurrent();
        GameWorld world = ModesWorld.Start(
            (
                "statistic",
                nameof(StatisticDataHandler),
                new StatisticConfig { CoinChapterAdsCount = 1 }
            ),
            ("energy", nameof(EnergyDataHandler), Energies())
        );
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        Zenthra.Data.EducationData data = stage.Node.mainData;
        RedDotUtils dots = stage.Node.redDotUtils;
        RedDotObject coin = dots.getObj(RedDotKey.CoinChapter);

        dots.update(0);
        Assert.True(coin.isNew);
        data.statisticData.addChapterAdsCount(1);
        data.addEnergy(6, 1); // not a trial counter: nothing is recomputed
        dots.update(0);
        Assert.True(coin.isNew);
        // A negative amount takes entries away: 5 - 5 leaves 0.
        data.addEnergy(4, -5); // the vault's own counter, emptied, marks the tree
        dots.update(0);
        Assert.False(coin.isNew); // the ad is used and the counter is empty
        // The ad is still used up, so a single entry is enough to light the dot again.
        data.addEnergy(4, 1);
        dots.update(0);
        Assert.True(coin.isNew);
        // Its counter, energy 5, still holds entries, so a full counter alone does not light a
        // locked mode.
        Assert.False(dots.getObj(RedDotKey.EndlessChapter).isNew); // the tower is still locked
    }

    [Fact]
    public void TheDuelLightsAsSoonAsItOpens()
    {
        shared.engine.MakeCurrent();
        var unlocks = new UnlockSystemConfigRoot();
        // The row asks for chapter progress that a fresh login does not have, so the duel begins
        // locked.
        unlocks.Config[19] = new UnlockSystemConfig
        {
            System = "duelRank",
            Type = "chapter",
            Count = 5,
            Enable = true,
        };
        GameWorld world = ModesWorld.Start(
            (
                "statistic",
                nameof(StatisticDataHandler),
                new StatisticConfig { CoinChapterAdsCount = 1 }
            ),
            ("energy", nameof(EnergyDataHandler), Energies()),
            ("unlockSystem", nameof(UnlockSystemDataHandler), unlocks)
        );
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        RedDotUtils dots = stage.Node.redDotUtils;
        RedDotObject duel = dots.getObj(RedDotKey.DuelChapter);
        dots.update(0);
        // The duel's entries are already there, so only the lock keeps the dot dark.
        Assert.False(duel.isNew); // still locked

        // Opens the row directly, without playing the chapters. No energy changes in between, so
        // the unlock itself has to mark the tree.
        stage.Node.mainData.unlockSystem(stage.Node.mainData.unlockSystemDataRoot.getData(19));
        dots.update(0);
        Assert.True(duel.isNew); // its tickets wait
    }
}
