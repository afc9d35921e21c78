/*
 * Checks a reward track on which points fill bars, full bars raise the level, and each level
 * reached makes a reward tier due. Track builds the config and Fresh loads a track without a save.
 * The tests use addCount for points alone and addActive for points together with the payout, then
 * watch the events, the returned reward list and the saved tree. Loading a save and scaling the
 * bars by a rate are covered as well.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Game.Tests.Data;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Data.Simple;

public sealed class SimpleActiveDataTests
{
    // Bars of 10 and 20 points; tier 1 pays 5 gold, tier 2 pays 8 gold.
    private static SimpleActiveConfig Track(float rate = 1f, params double[] bars)
    {
        var config = new SimpleActiveConfig { Id = 3 };
        config.List.AddRange(bars.Length > 0 ? bars : [10, 20]);
        config.Reward[1] = new SimpleActiveRewardConfig { Reward = { ["gold"] = 5 } };
        config.Reward[2] = new SimpleActiveRewardConfig { Reward = { ["gold"] = 8 } };
        // Must follow the filling of List, because this is where the rate is applied to the bars.
        config.reload(rate);
        return config;
    }

    /// <summary>
    /// A null save, so the track starts at level 0 with no points and every tier unclaimed.
    /// </summary>
    private static SimpleActiveData Fresh(SimpleActiveConfig? config = null)
    {
        var data = new SimpleActiveData();
        data.reloadData(null, config ?? Track());
        return data;
    }

    private static readonly RewardChannel Channel = new("test", 0, null);

    [Fact]
    public void PointsRaiseOneLevelPerFullBarAndTheRestStaysOnTheBar()
    {
        SimpleActiveData data = Fresh();
        var events = new List<string>();
        data.changeLevelAction += d => events.Add("level " + d.level);
        data.changeCountAction += (_, type) => events.Add("count " + type);

        Assert.False(data.addCount(5)); // below the first bar: only the count moves
        Assert.True(data.addCount(95));
        // The first count event belongs to the 5 points; the 95 then raise both levels before
        // their own single count event.
        Assert.Equal(["count 1", "level 1", "level 2", "count 1"], events);
        // 5 + 95 = 100 points; the bars take 10 and then 20, which leaves 70 at level 2. The
        // needed count stays at the last bar, 20.
        Assert.Equal(
            (2, 70d, 20d, 100d),
            (data.level, data.count, data.needCount, data.totalCount)
        );

        // At the top nothing is raised and the bar stays; the total still counts.
        events.Clear();
        Assert.False(data.addCount(5));
        Assert.Empty(events);
        Assert.Equal((70d, 105d), (data.count, data.totalCount));

        // Taking 100 from a bar of 70 stops at zero, and a level once gained is kept.
        data.removeActive(100);
        Assert.Equal((0d, 2), (data.count, data.level));
    }

    [Fact]
    public void EveryDueTierPaysOnceWhenALevelIsGained()
    {
        SimpleActiveData data = Fresh();
        var paidTiers = new List<int>();
        foreach (SimpleActiveRewardData tier in data.rewardList)
            tier.claimAction += t => paidTiers.Add(t.id);
        var claims = new List<SimpleRewardListConfig?>();
        data.claimAction += (_, list, _) => claims.Add(list);

        // Four points stay below the bar of 10, so nothing is paid, yet claimAction is still
        // raised, with a null list.
        Assert.Null(data.addActive(4, null, Channel));
        // 4 + 30 = 34 points pass both bars in one call, so the tiers of 5 and 8 gold come back in
        // one list.
        SimpleRewardListConfig? first = data.addActive(30, (list, _) => null, Channel);
        Assert.Equal(13, Gold(first)); // both tiers were due at level 2
        Assert.Equal([1, 2], paidTiers);

        // A reset opens the tiers again; a level gained pays only what is due.
        data.reset();
        Assert.Equal((0, 10d), (data.level, data.needCount));
        // Ten points fill just the first bar, so tier 1 pays its 5 again while tier 2 is not yet
        // due.
        Assert.Equal(5, Gold(data.addActive(10, null, Channel)));
        Assert.Equal(3, claims.Count);
        Assert.Null(claims[0]);
    }

    /// <summary>
    /// Adds up the counts of all rewards in the list, whatever their kind, which works because
    /// these tracks pay nothing but gold. The list must not be null.
    /// </summary>
    private static double Gold(SimpleRewardListConfig? list)
    {
        double gold = 0;
        foreach (SimpleRewardConfig reward in list!)
            gold += reward.count;
        return gold;
    }

    /// <summary>
    /// 3 × 1.5 = 4.5 gives 4, 5 × 1.5 = 7.5 gives 7 and 3 × 0.5 = 1.5 gives 1; rounding to the
    /// nearest would turn 7.5 into 8.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 5, 7)]
    [InlineData(0.5f, 3, 1)]
    public void BarsScaleToWholePointsRoundedDown(float rate, double bar, double scaled) =>
        Assert.Equal(scaled, Track(rate, bar).List[0]);

    [Fact]
    public void SavedTracksComeBackWholeAndKeepOnlyTheTiersTheTableStillHas()
    {
        SimpleActiveConfig config = Track();
        var data = new SimpleActiveData();
        data.reloadData(
            Rows.Tree(
                "{\"id\":3,\"c\":2.5,\"lv\":1,\"tc\":3.5,"
                    + "\"reward\":{\"1\":{\"id\":1,\"s\":1},\"9\":{\"id\":9,\"s\":1}}}"
            ),
            config
        );
        // Saved halves go to the even whole number: 2.5 becomes 2 and 3.5 becomes 4. This differs
        // from the bars, which round down.
        Assert.Equal((2d, 4d, 1), (data.count, data.totalCount, data.level));
        // Saved tier 9 is not in the table and is dropped; tier 2 is not in the save and is added
        // unclaimed.
        Assert.Equal([1, 2], data.rewardList.ConvertAll(static t => t.id));
        Assert.Equal(
            [SimpleRewardStatus.Claimed, SimpleRewardStatus.Normal],
            data.rewardList.ConvertAll(static t => t.status)
        );
        Assert.Same(data.rewardList[1], data.getRewardDataByLevel(7)); // past the last tier, the last

        // The tiers write into the track's own saved tree.
        data.rewardList[1].claim();
        var saved = (Dictionary<string, object?>)data.toCacheData()["reward"]!;
        // The claim made after loading is found under the tier's id, in the tree the track itself
        // saves.
        Assert.Equal(1, ((Dictionary<string, object?>)saved["2"]!)["s"]);
    }
}
