/*
 * Feeds BenchReport made-up frame figures in which only the logic time varies, then checks both
 * the list of missed budgets and the wording of the median line. Lines reports through two
 * channels, its returned lines and the list passed in, and the test holds them to the same
 * verdict.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Tools.Bench;

namespace Zenthra.Tools.Tests.Bench;

/// <summary>The benchmark fails a run only for a budget missed by more than the spread of runs of the same code.</summary>
public class BenchReportTests
{
    [Theory]
    [InlineData(0.9, new string[0])]
    [InlineData(1.2, new string[0])] // over the budget of 1 ms, within its noise
    [InlineData(1.5, new[] { "logic, median" })]
    public void ABudgetFailsTheRunOnlyBeyondItsNoise(double logic, string[] failing)
    {
        // Filled by Lines while it runs; ToList finishes any lazy enumeration before the list is
        // compared.
        var missed = new List<string>();
        List<string> lines = BenchReport
            .Lines(new BenchOptions("out", "content"), "a test", Figures(logic), null, missed)
            .ToList();
        Assert.Equal(failing, missed);
        string median = Assert.Single(lines, l => l.StartsWith("bench: logic, median:"));
        // The budget is compared first because 0.9 and 1.2 both expect no failure; 1.2 is over by
        // 0.2, inside the noise of 0.3, while 1.5 is over by 0.5.
        Assert.EndsWith(
            logic <= BenchReport.LogicMedianBudget ? "met"
                : failing.Length == 0 ? "missed, within its noise of 0.3 ms"
                : "MISSED",
            median
        );
    }

    // Frames that meet every budget but the logic median's, which is the given one.
    private static BattleFigures Figures(double logic)
    {
        var figures = new BattleFigures();
        // Identical frames make a series' median equal the value put in.
        foreach (
            (FrameSeries series, double each) in new[]
            {
                (figures.Normal, logic),
                (figures.Crowded, logic * 8),
            }
        )
            for (int frame = 0; frame < 100; frame++)
            {
                series.Logic.Add(each);
                series.LogicCpu.Add(each);
                series.Collected.Add(false);
                series.Whole.Add(12);
                series.Parts.Add(3, 4, 4, 4);
                series.Allocated.Add(4096);
                series.AllocatedByLogic.Add(2048);
                series.Foes.Add(30);
                series.Bullets.Add(150);
                series.Drawn.Add(new DrawCounts(700, 100, 180));
                series.Transitions.Add(10);
                series.SleepingTransitions.Add(0);
            }
        for (int frame = 0; frame < 100; frame++)
        {
            figures.Bare.Add(10);
            figures.BareParts.Add(3, 4, 4, 3);
        }
        // Shifting by 20 turns mebibytes into bytes, so 300 becomes 314,572,800.
        figures.Resident.AddRange([300L << 20, 301L << 20, 302L << 20]);
        figures.BattlePeaks.AddRange([305L << 20, 306L << 20, 307L << 20]);
        return figures;
    }
}
