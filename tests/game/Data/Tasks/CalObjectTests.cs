/*
 * Pins how a CalObject turns reports into a count and a result under each counting rule, and how
 * task names map to codes. Counter builds an object from a rule, a target and an index; statCount
 * then changes its state, so the results depend on the reports before. Under some rules the index
 * is a threshold that a report must reach, and the target is how far the count must go.
 */
using Xunit;
using Zenthra.Data.Tasks;

namespace Zenthra.Game.Tests.Data.Tasks;

public sealed class CalObjectTests
{
    private static CalObject Counter(int cal, double target, double index) =>
        new()
        {
            cal = cal,
            target = target,
            index = index,
        };

    [Theory]
    // rule, target, index, reports (cnt), expected count after all, expected last result
    [InlineData(CalType.More, 10, 3, new double[] { 2, 3, 5 }, 2, CalResult.CompleteOnce)]
    [InlineData(CalType.Equal, 10, 3, new double[] { 2, 3, 5 }, 1, CalResult.Fail)]
    [InlineData(CalType.Max, 10, 0, new double[] { 5, 3 }, 5, CalResult.Fail)]
    [InlineData(CalType.Add, 4, 0, new double[] { 1, 3 }, 4, CalResult.Complete)]
    [InlineData(8, 4, 0, new double[] { 1 }, 0, CalResult.Fail)] // an unknown rule changes nothing
    [InlineData(-1, 4, 0, new double[] { 1 }, 0, CalResult.Fail)]
    public void RulesCountReports(
        int cal,
        double target,
        double index,
        double[] reports,
        double count,
        int last
    )
    {
        // With index 3 and reports 2, 3, 5, More counts the two that reach 3, while Equal counts
        // only the 3 and fails on the last one. Max keeps the highest report, 5, and Add sums 1 +
        // 3 to reach its target 4.
        CalObject counter = Counter(cal, target, index);
        int result = CalResult.None;
        foreach (double cnt in reports)
            result = counter.statCount(cnt, 0);
        Assert.Equal(count, counter.count);
        Assert.Equal(last, result);
    }

    [Fact]
    public void MoreKeepsTheLastReportAsItsSecondValue()
    {
        CalObject counter = Counter(CalType.More, 10, 3);
        counter.statCount(2, 0);
        counter.statCount(5, 0);
        Assert.Equal(5, counter.count2);
    }

    [Fact]
    public void MoreThenRefreshStartsTheDailyValueAgainWhileTheTargetIsAhead()
    {
        CalObject counter = Counter(CalType.MoreThenRefresh, 3, 10);
        // The second argument is summed against the index 10: 6 falls short, 12 passes. The count
        // then goes to 1, and because the target 3 is still ahead, count2 starts again at 0.
        Assert.Equal(CalResult.Fail, counter.statCount(1, 6));
        Assert.Equal(CalResult.CompleteOnce, counter.statCount(1, 6));
        Assert.Equal(1, counter.count);
        Assert.Equal(0, counter.count2);
    }

    [Fact]
    public void MoreDayAddNeverMovesTheCount()
    {
        CalObject counter = Counter(CalType.MoreDayAdd, 1, 4);
        // The first 3 is short of the index 4, and both together, 6, pass it. The result alone
        // tells of the completion, since the count stays 0.
        Assert.Equal(CalResult.Fail, counter.statCount(3, 3));
        Assert.Equal(CalResult.CompleteOnce, counter.statCount(3, 3));
        Assert.Equal(0, counter.count);
    }

    [Theory]
    [InlineData("OpenChest", TaskType.OpenChest)]
    [InlineData("HCDJ", TaskType.None)] // shares a code but has no config name
    [InlineData(null, TaskType.None)]
    public void TaskKindsByName(string? name, int code) =>
        Assert.Equal(code, TaskType.GetType(name));
}
