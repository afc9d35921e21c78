/*
 * Starts four chapter battles in a row on one BattleObject and, after each start, reads the
 * player's battle count beside the battle's revive flag. The count is kept in the one
 * EducationData shared by the runs, so each start builds on those before it. The expected pairs
 * place the change between a count of 2 and a count of 3.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Data;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>The revive a chapter battle offers, counted from the player's own battles.</summary>
[Collection(EngineCollection.Name)]
public sealed class ReviveOfferTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // The battle being started is already counted: a new player's first two chapter battles offer none.
    [Fact]
    public void ANewPlayersChapterBattlesOfferAReviveFromTheThird()
    {
        shared.engine.MakeCurrent();
        using var world = new GameWorld(
            files => files.bytes("statistic.bytes", new Zenthra.Account.StatisticConfig()),
            "statistic"
        );
        world.login();
        // Written in full because this namespace has its own TestServices, which would win the
        // short name.
        var data = new EducationData(new Zenthra.Game.Tests.Data.TestServices());
        var battle = new BattleObject();
        var node = new TestNode { mainData = data, battle = battle };
        // Node and battle refer to each other; this closes the loop before start.
        battle.mainNode = node;
        battle.start();
        var offered = new List<(int battles, bool revive)>();
        for (int run = 0; run < 4; run++)
        {
            battle.startBattle(
                new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
                new TestChapterData(new TestChapterConfig(2), BattleMode.Chapter),
                null
            );
            offered.Add((data.statisticData.battleCount, battle.canRevive));
        }
        Assert.Equal([(1, false), (2, false), (3, true), (4, true)], offered);
    }
}
