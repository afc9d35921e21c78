/*
 * Checks the daily top-up counters without any screen: the unit price by units already bought,
 * what remains of each limit, and the change events. TopUps builds a fresh counter from a small
 * table for each case.
 */
using Xunit;
using Zenthra.Modes;

namespace Zenthra.Game.Tests.Modes;

public sealed class EnergyTopUpTests
{
    /// <summary>
    /// An empty sequence leaves the fixed price in force. The null saved state starts both counts
    /// at zero.
    /// </summary>
    private static EnergyAddData TopUps(int costGemCount, params int[] sequence)
    {
        var config = new EnergyAddConfig
        {
            AdsCount = 3,
            GemCount = 5,
            CostGemCount = costGemCount,
        };
        config.CostGemCountSequence.AddRange(sequence);
        var topUps = new EnergyAddData();
        topUps.reloadData(null, config);
        return topUps;
    }

    [Fact]
    public void TheUnitPriceFollowsTheUnitsBoughtTodayAndStopsAtTheLastPrice()
    {
        EnergyAddData topUps = TopUps(0, 10, 20, 50);
        var prices = new int[5];
        for (int i = 0; i < prices.Length; i++)
        {
            // Read before the unit is counted, so units bought 0, 1, 2, 3, 4 give 10, 20, 50, 50,
            // 50.
            prices[i] = topUps.costGemCount();
            topUps.addCount(1, EnergyAddType.Gem);
        }
        Assert.Equal([10, 20, 50, 50, 50], prices);

        EnergyAddData three = TopUps(0, 10, 20, 50);
        // A batch is priced at the current unit price, 3 x 10, and not 10 + 20 + 50.
        Assert.Equal(30, 3 * three.costGemCount());
        three.addCount(3, EnergyAddType.Gem);
        Assert.Equal((50, 2), (three.costGemCount(), three.remainGemCount));

        Assert.Equal(30, TopUps(30).costGemCount());
    }

    [Fact]
    public void TheDayResetsBothCountsAndAnUnknownTypeOnlyAnnouncesItself()
    {
        EnergyAddData topUps = TopUps(30);
        var types = new System.Collections.Generic.List<int>();
        topUps.changeCountEvent += types.Add;
        topUps.addCount(3, EnergyAddType.Ads);
        topUps.addCount(6, EnergyAddType.Gem);
        // Neither count moves, but the event still fires with 0.
        topUps.addCount(4, EnergyAddType.None);
        // Limits 3 and 5 less 3 and 6 used: the remainder may go below zero.
        Assert.Equal(
            (0, false, -1, false),
            (
                topUps.remainAdsCount,
                topUps.hasRemainAdsCount,
                topUps.remainGemCount,
                topUps.hasRemainGemCount
            )
        );
        topUps.updateByDay();
        Assert.Equal((3, 5), (topUps.remainAdsCount, topUps.remainGemCount));
        Assert.Equal([1, 2, 0, 1, 2], types);
    }
}
