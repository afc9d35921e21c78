/*
 * Checks the duel's stored state without a socket: how a period derives its season and closing
 * times, how a roll settles the former period, how damage adds up and survives saving, and how
 * tiers, bands and entry chests are worked out. The helpers supply a tier table and a period with
 * known bounds, so the expected numbers follow from a length of 1000. The tests of time replace
 * the static clock.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Duel;

namespace Zenthra.Game.Tests.Systems.Duel;

[Collection(EngineCollection.Name)]
public sealed class DuelStateTests
{
    private static DuelRankConfigRoot tiers
    {
        // Each read builds a new table, so a test that compares rows by reference must hold on to
        // one. reload has to follow the changed id, because it puts the key back over it.
        get
        {
            DuelRankConfigRoot table = DuelWorld.Tiers();
            table.Config[3].Id = 99; // a row's own id gives way to its key
            table.reload();
            return table;
        }
    }

    private static DuelPeriodData Period(int period, int begin = 1000, int end = 2000)
    {
        var data = new DuelPeriodData();
        data.reloadByConfig(tiers);
        data.setPeriod(period, begin, end, 8901);
        return data;
    }

    /// <summary>
    /// For period 6, periods 1 to 4 fill season 1, so it is second in season 2. Two more periods of
    /// 1000 follow its end at 2000, which gives 4000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 5000)] // a season is four periods of equal length
    [InlineData(4, 1, 4, 2000)]
    [InlineData(6, 2, 2, 4000)]
    [InlineData(0, 1, 1, 5000)] // no number yet counts as the first
    public void APeriodKnowsItsSeasonPlaceAndTheSeasonsEnd(
        int period,
        int season,
        int index,
        int seasonEnd
    )
    {
        DuelPeriodData data = Period(period);
        Assert.Equal((season, index, seasonEnd), (data.season, data.index, data.seasonEndTime));
    }

    /// <summary>
    /// The offsets are seconds from the end at 2000. The warning covers -720 up to but not
    /// including -600, the settlement runs from -600 to just before 0, and isClosed stays true from
    /// -600 onwards.
    /// </summary>
    [Theory]
    [InlineData(-721, false, false, false)]
    [InlineData(-720, true, false, false)]
    [InlineData(-601, true, false, false)]
    [InlineData(-600, false, true, true)]
    [InlineData(-1, false, true, true)]
    [InlineData(0, false, false, true)] // over, the next period not known yet: still closed to duels
    [InlineData(3600, false, false, true)]
    public void TheLastTwelveMinutesWarnAndTheLastTenAreTheSettlement(
        int fromEnd,
        bool warned,
        bool settling,
        bool closed
    )
    {
        DuelPeriodData data = Period(3);
        DuelPeriodData.serverNow = () => 2000 + fromEnd;
        try
        {
            Assert.Equal(
                (warned, settling, closed),
                (data.willInSvrSettlement, data.inSvrSettlement, data.isClosed)
            );
        }
        finally
        {
            // Later tests share this static clock, so it goes back to the network time even when
            // the assertion fails.
            DuelPeriodData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    /// <summary>
    /// A period at None or Upload is settled by its place: 0 completes it at once, and a higher
    /// place makes it wait for a reward. One already at NeedClaimReward keeps that status.
    /// </summary>
    [Theory]
    [InlineData(DuelPeriodStatus.Upload, 0, DuelPeriodStatus.AckComplete)]
    [InlineData(DuelPeriodStatus.Upload, 3, DuelPeriodStatus.NeedGetReward)]
    [InlineData(DuelPeriodStatus.None, 1, DuelPeriodStatus.NeedGetReward)]
    [InlineData(DuelPeriodStatus.NeedClaimReward, 0, DuelPeriodStatus.NeedClaimReward)]
    public void ARollSettlesTheFormerPeriodByItsPlace(int status, int no, int settled)
    {
        var root = new DuelRankDataRoot();
        root.reloadByConfig(tiers);
        root.setNextData(DuelWorld.Board(5));
        root.curr!.status = status;
        root.curr.no = no;
        int resets = 0;
        root.resetAction += () => resets++;

        // A board for the same period returns false and its tier 3 is not taken. Only the roll to
        // period 6 returns true and raises resetAction, hence one reset.
        Assert.False(root.setNextData(DuelWorld.Board(5, tier: 3)));
        Assert.Equal(1, root.curr.tier); // taken once a period
        Assert.True(root.setNextData(DuelWorld.Board(6, tier: 2)));
        Assert.Equal(
            (5, settled, 6, 2, 1),
            (root.prev!.period, root.prev.status, root.curr.period, root.curr.tier, resets)
        );
    }

    [Fact]
    public void BattlesAddUpAndOnlyTheUploadedTotalCountsAsTaken()
    {
        DuelPeriodData data = Period(2);
        // Best is the larger single battle, 250, while the total is the sum, 350. The status
        // remains Upload until the uploaded amount matches the total.
        data.addDamage(100);
        data.addDamage(250);
        Assert.Equal(
            (250.0, 350.0, DuelPeriodStatus.Upload),
            (data.bestDamage, data.totalDamage, data.status)
        );
        data.setUploaded(350);
        Assert.Equal(DuelPeriodStatus.None, data.status);
        // A battle without damage leaves the total at 350, so nothing new is due, but it is still
        // recorded: three entries are loaded below.
        data.addDamage(0);
        Assert.Equal(DuelPeriodStatus.None, data.status);

        var loaded = new DuelPeriodData();
        loaded.reloadByData(new Dictionary<string, object?>(data.toCacheData()), tiers);
        Assert.Equal(
            (2, 350.0, 3, 8901),
            (loaded.period, loaded.uploadDamage, loaded.damageDatas.Count, loaded.bossId)
        );
    }

    [Fact]
    public void TiersBelowTwoAreTierOneAndBandsCountBothEnds()
    {
        DuelRankConfigRoot table = tiers;
        Assert.Same(table.getConfig(1), table.getConfig(0));
        // The row carried id 99 before the reload, so 3 shows that the key won.
        Assert.Equal(3, table.getConfig(3)!.id);
        // A band without an EndIndex has no upper limit, so 11 holds place 5000 but not 10, and
        // its label ends in a plus sign.
        var open = new DuelRankStageConfig { BeginIndex = 11 };
        var one = new DuelRankStageConfig { BeginIndex = 3, EndIndex = 3 };
        var closed = new DuelRankStageConfig { BeginIndex = 4, EndIndex = 10 };
        Assert.Equal(
            (true, true, false),
            (open.contains(11), open.contains(5000), open.contains(10))
        );
        Assert.Equal((true, false), (one.contains(3), one.contains(4)));
        Assert.Equal(("11+", "3", "4-10"), (open.label, one.label, closed.label));
    }

    [Theory]
    [InlineData(3, 3, 0, 1)]
    [InlineData(3, 2, 2, 0)]
    [InlineData(0, 2, 0, 2)] // a rule of no battles pays a chest every battle
    public void EveryFewBattlesEarnAnEntryChest(int rule, int battles, int count, int chests)
    {
        var reward = new DuelEnterRewardData();
        var config = new DuelEnterRewardConfig();
        config.initializeByParameters(new Dictionary<string, object?> { ["count"] = rule });
        reward.reloadByConfig(config);
        // With a rule of 3 the count goes 1, 2 and then back to 0 as the third battle adds a
        // chest. Two battles leave it at 2 with none.
        for (int i = 0; i < battles; i++)
            reward.addCount(1);
        Assert.Equal((count, chests), (reward.count, reward.stackCount));
    }
}
