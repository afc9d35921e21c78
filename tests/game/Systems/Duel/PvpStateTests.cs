/*
 * Checks the arena's period data without a window or a server: results queued for upload and the
 * change from one period to the next. Each test builds its own PvpRankDataRoot, loads the config
 * and then feeds it models through setNextData, which creates or updates curr and moves a finished
 * period to prev.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Duel;

namespace Zenthra.Game.Tests.Systems.Duel;

[Collection(EngineCollection.Name)]
public sealed class PvpStateTests
{
    /// <summary>
    /// Builds a new table on every read, so roots do not share one. It has no tier rows, as these
    /// tests need none.
    /// </summary>
    private static PvpRankConfigRoot tiers => new() { OpenId = 200 };

    [Fact]
    public void QueuedResultsKeepTheirIdsAcrossASaveAndTheNextOneCountsOn()
    {
        var root = new PvpRankDataRoot();
        root.reloadByConfig(tiers);
        root.setNextData(new PvpRankModel { Period = 7, Tier = 2 });
        root.curr!.addSetQuery(10, 100_000_001, 8);
        root.curr.addSetQuery(12, 100_000_002, 15);

        // A second root stands for the next launch: it knows only what toCacheData wrote.
        var loaded = new PvpRankDataRoot();
        loaded.reloadByData(new Dictionary<string, object?>(root.toCacheData()), tiers);
        PvpPeriodData period = loaded.curr!;
        Assert.Equal([0, 1], period.setQueries.Keys);
        Assert.Equal(2, period.setId);
        Assert.Equal(
            (7, 100_000_002, 15.0),
            (
                period.setQueries[1].Period,
                period.setQueries[1].OtherOrderId,
                period.setQueries[1].OtherScore
            )
        );
        Assert.Equal(2, period.addSetQuery(1, 1, 1).Id);

        // Taken results leave gaps that later ones must not jump into: the upload keeps the recording order.
        period.removeSetQuery(0);
        // Two results are left at this point, so an id taken from their number would be 2 again
        // and collide. The running counter gives 3.
        period.addSetQuery(3, 3, 3);
        Assert.Equal([1, 2, 3], period.queuedResults().ConvertAll(r => r.Id));
    }

    /// <summary>
    /// The period number decides: the same one updates curr in place and returns false, a different
    /// one rolls over and returns true.
    /// </summary>
    [Fact]
    public void AModelOfThePeriodHeldTakesItsTierAndGroupAndAnotherRolls()
    {
        var root = new PvpRankDataRoot();
        root.reloadByConfig(tiers);
        root.setNextData(
            new PvpRankModel
            {
                Period = 3,
                Tier = 1,
                GroupId = 4,
            }
        );
        root.curr!.no = 2;
        Assert.False(
            root.setNextData(
                new PvpRankModel
                {
                    Period = 3,
                    Tier = 5,
                    GroupId = 9,
                }
            )
        );
        Assert.Equal((5, 9, 0), (root.curr.tier, root.curr.groupId, root.curr.bossId));
        // Period 4 replaces period 3, which becomes prev with its reward still to be fetched.
        Assert.True(root.setNextData(new PvpRankModel { Period = 4 }));
        Assert.Equal((3, PvpPeriodStatus.NeedGetReward), (root.prev!.period, root.prev.status));
    }
}
