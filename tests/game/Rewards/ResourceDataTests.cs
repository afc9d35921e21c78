/*
 * Exercises ResourceData, the holding of one resource, through gains, costs, limit changes and a
 * save. A holding must be initialized and then loaded, either from a ResourceConfig by
 * reloadByConfig or from saved values by reloadData. The helper does the first for nearly all
 * tests, which then change the amount and compare it with the running totals and the number of
 * change events raised.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

public sealed class ResourceDataTests
{
    /// <summary>
    /// Builds a fresh holding with the starting amount already in it. A limit of 0 means no limit:
    /// 90 + 30 then reaches 120.
    /// </summary>
    private static ResourceData holding(double start, double limit = 0)
    {
        var data = new ResourceData();
        data.initialize();
        data.reloadByConfig(
            new ResourceConfig
            {
                Id = Resource.Gold,
                Count = start,
                Limit = limit,
            }
        );
        return data;
    }

    [Theory]
    [InlineData(90, 100, 30, 100, 120)] // the limit cuts the holding, not the total
    [InlineData(90, 0, 30, 120, 120)]
    [InlineData(5, 0, -10, 0, 5)] // never below 0; taking away is no income
    public void AddingStaysWithinZeroAndTheLimit(
        double start,
        double limit,
        double added,
        double count,
        double total
    )
    {
        // The starting amount counts toward totalCount, so 90 + 30 gives a total of 120 even when
        // the holding stops at 100. Each row must raise the change event exactly once.
        ResourceData data = holding(start, limit);
        int changes = 0;
        data.changeCountAction += () => changes++;
        data.addCount(added);
        Assert.Equal((count, total, 1), (data.count, data.totalCount, changes));
        Assert.Equal(Resource.Gold, data.id);
    }

    [Fact]
    public void SpendingMoreThanIsHeldFailsUnlessForced()
    {
        ResourceData data = holding(50);
        int changes = 0;
        data.changeCountAction += () => changes++;

        // A refused cost returns false and leaves both the holding and the spent total as they
        // were.
        Assert.False(data.costCount(80, false));
        Assert.Equal((50.0, 0.0), (data.count, data.totalCostCount));

        // Forcing a cost of 80 on a holding of 50 takes only the 50 that is there, and
        // totalCostCount grows by that 50.
        Assert.True(data.costCount(80, true));
        Assert.Equal((0.0, 50.0, 0), (data.count, data.totalCostCount, changes));

        // Both holdings count into the same variable, which is still 0 here, so the 1 below comes
        // from the exact payment alone.
        ResourceData exact = holding(50);
        exact.changeCountAction += () => changes++;
        Assert.True(exact.costCount(50, false));
        Assert.Equal((0.0, 1), (exact.count, changes));
    }

    [Fact]
    public void EnoughMeansTheHoldingCoversTheCost()
    {
        Assert.True(holding(50).checkEnough(50));
        Assert.False(holding(49.5).checkEnough(50, true));
        // The lack is the cost less the holding, 50 - 20 = 30, and stops at 0 when the holding is
        // larger.
        Assert.Equal(30.0, holding(20).getLackCount(50));
        Assert.Equal(0.0, holding(80).getLackCount(50, false));
    }

    [Fact]
    public void OnlyALimitedResourceCanRaiseItsLimit()
    {
        ResourceData unlimited = holding(0);
        // Since 0 stands for no limit, adding 10 must leave it at 0; otherwise the resource would
        // become capped at 10.
        unlimited.addLimit(10);
        Assert.Equal(0.0, unlimited.limit);

        ResourceData limited = holding(0, 100);
        int raised = 0;
        limited.changeLimitAction += () => raised++;
        limited.addLimit(10);
        Assert.Equal((110.0, 1), (limited.limit, raised));
    }

    [Fact]
    public void AHoldingSurvivesASave()
    {
        ResourceData data = holding(40, 100);
        data.costCount(15, false);
        Dictionary<string, object?> saved = new(data.toCacheData());
        Assert.Equal(25.0, saved["count"]);
        // tc is the running total of 40, which spending does not lower, and tcc is the 15 spent.
        Assert.Equal((100.0, 40.0, 15.0), (saved["limit"], saved["tc"], saved["tcc"]));

        var back = new ResourceData();
        back.initialize();
        // The config's limit of 500 differs on purpose: the saved 100 must win over it.
        back.reloadData(
            saved,
            new ResourceConfig
            {
                Id = Resource.Gold,
                Count = 40,
                Limit = 500,
            }
        );
        Assert.Equal(
            (25.0, 100.0, 40.0, 15.0),
            (back.count, back.limit, back.totalCount, back.totalCostCount)
        );

        var old = new ResourceData();
        old.initialize();
        old.reloadData(
            new Dictionary<string, object?> { ["count"] = 7.0 },
            new ResourceConfig { Id = 2 }
        );
        Assert.Equal(7.0, old.totalCount); // no running total saved: the holding stands in

        Dictionary<string, object?> empty = holding(0).toCacheData();
        // An amount or limit of 0 is left out of the saved form, so a reader has to treat a
        // missing entry as 0.
        Assert.False(empty.ContainsKey("count") || empty.ContainsKey("limit"));
    }

    [Fact]
    public void OnlyResourceEntriesHaveALiveObject()
    {
        var entry = new ObjectConfig { Type = "getResource", Fid = 3 };
        Assert.Null(entry.Inst);
        Assert.Null(entry.Inst);
        Assert.Null(entry.numerableInst);
    }
}
