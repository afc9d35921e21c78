/*
 * Turns the measured frame series, memory figures and launch times into printable lines, judging
 * some of them against fixed budgets. Lines works out its shared figures first and then yields the
 * text in order, while its local Line function gives each verdict and records the misses. Because
 * Lines is an iterator, nothing runs until it is enumerated: the caller's missed collection is
 * complete only after the last line has been read, and a second enumeration would add the same
 * misses again.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Zenthra.Tools.Bench;

/// <summary>The benchmark's figures, each beside its budget and whether it was met.</summary>
public static class BenchReport
{
    /// <summary>
    /// Units differ between these budgets: the logic figures are milliseconds, scaling and frame
    /// ratio are plain ratios, allocation and resident memory are bytes, and launch is seconds.
    /// Each noise below shares its budget's unit.
    /// </summary>
    public const double LogicMedianBudget = 1.0;
    public const double LogicP99Budget = 4.0;
    public const double ScalingBudget = 12.0;
    public const double FrameRatioBudget = 1.5;
    public const double AllocationBudget = 8 * 1024;
    public const double ResidentBudget = 400 * 1024 * 1024;
    public const double LaunchBudget = 5.0;

    // Memory counts as flat when the last battles hold no more than this much above the second.
    public const double FlatSlack = 16 * 1024 * 1024;

    // How far runs of the same code on the same machine have spread, hour to hour: a figure over its budget by no
    // more than this is noted but does not fail the run.
    public const double LogicMedianNoise = 0.3;
    public const double LogicP99Noise = 1.0;
    public const double ScalingNoise = 3.0;
    public const double FrameRatioNoise = 0.15;
    public const double AllocationNoise = 1024;
    /// <summary>
    /// Tied to the flatness slack, so changing that also moves the point where resident memory
    /// fails: at present above 416 MB.
    /// </summary>
    public const double ResidentNoise = FlatSlack;
    public const double LaunchNoise = 1.5;

    /// <summary>
    /// The report's lines; each budget missed by more than its noise is also added to <paramref name="missed"/>.
    /// </summary>
    public static IEnumerable<string> Lines(
        BenchOptions options,
        string surface,
        BattleFigures figures,
        LaunchFigures? launch,
        ICollection<string> missed
    )
    {
        // Judges one figure. For the logic median, 0.9 ms is met, 1.2 ms is missed within its
        // noise, and 1.31 ms is MISSED and recorded. Value, budget and noise must come in the same
        // unit.
        string Line(string what, double value, double budget, double noise, string unit)
        {
            string verdict =
                value <= budget ? "met"
                : value <= budget + noise ? $"missed, within its noise of {noise:0.###} {unit}"
                : "MISSED";
            if (value > budget + noise)
                missed.Add(what);
            return Invariant(
                $"bench: {what}: {value:F3} {unit} (budget {budget:0.###} {unit}) {verdict}"
            );
        }

        FrameSeries normal = figures.Normal;
        FrameSeries crowded = figures.Crowded;
        double median = Stats.Median(normal.Logic);
        double p99 = Stats.Percentile(normal.Logic, 0.99);
        double crowdedMedian = Stats.Median(crowded.Logic);
        // A ratio of medians from the same run: 0.5 ms normally and 5 ms crowded give 10, inside
        // the budget of 12.
        double scaling = crowdedMedian / median;
        double whole = Stats.Median(normal.Whole);
        double bare = Stats.Median(figures.Bare);
        // The budget is held against the mean, which a few heavy frames can lift; the median and
        // 99th percentile are printed beside it.
        double allocated = Stats.Mean(normal.Allocated);
        // In a frame the process may hold more than after a battle: the kernel's high-water mark counts that too.
        double peak = Math.Max(figures.Resident.Max(), figures.PeakResident);
        // Index 1 is the second battle, so what the first one adds is left out. Resident figures
        // of 200, 250 and 255 MB give a growth of 5 MB; with two battles or fewer it is 0 and
        // reads as flat.
        double growth = figures.Resident.Count > 2 ? figures.Resident[^1] - figures.Resident[1] : 0;
        DrawCounts drawn = Average(normal.Drawn);

        yield return Invariant(
            $"bench: {options.Battles} battles of {options.Frames} timed frames at {BenchOptions.Width} x {BenchOptions.Height}, drawn in {surface}"
        );
        yield return Invariant(
            $"bench: on the field {Stats.Median(normal.Foes.Select(f => (double)f).ToList()):0} foes and {Stats.Median(normal.Bullets.Select(b => (double)b).ToList()):0} bullets (median), {BattleCrowd.Normal.Books} books; a frame drew {drawn.Images} images, {drawn.Texts} texts and {drawn.Shapes} shapes"
        );
        yield return Invariant(
            $"bench: a frame ticked {Stats.Median(normal.Transitions.Select(t => (double)t).ToList()):0} UI transitions, {Stats.Median(normal.SleepingTransitions.Select(t => (double)t).ToList()):0} more asleep under hidden objects (median)"
        );
        // The cast keeps the fraction, so 30 log lines over 600 frames print as 0.05, and Math.Max
        // avoids dividing by zero when no frame was timed.
        yield return Invariant(
            $"bench: the game logged {(double)normal.LogLines / Math.Max(1, normal.Logic.Count):0.##} lines a timed frame"
        );
        yield return Line("logic, median", median, LogicMedianBudget, LogicMedianNoise, "ms");
        yield return Line("logic, 99th percentile", p99, LogicP99Budget, LogicP99Noise, "ms");
        yield return Invariant(
            $"bench: logic on the main thread's CPU clock: median {Stats.Median(normal.LogicCpu):F3} ms, 99th percentile {Stats.Percentile(normal.LogicCpu, 0.99):F3} ms (crowded: median {Stats.Median(crowded.LogicCpu):F3} ms, {Stats.Median(crowded.LogicCpu) / Stats.Median(normal.LogicCpu):F2} x)"
        );
        // Passes on the 99th percentile worked out above, so that the slow frames are picked by
        // the same threshold as the one reported.
        foreach (string line in SlowFrames(normal, p99))
            yield return line;
        yield return Invariant(
            $"bench: logic with {options.Scale} times the foes and bullets ({Stats.Median(crowded.Foes.Select(f => (double)f).ToList()):0} and {Stats.Median(crowded.Bullets.Select(b => (double)b).ToList()):0}): median {crowdedMedian:F3} ms"
        );
        yield return Line(
            $"logic cost at {options.Scale} times the units",
            scaling,
            ScalingBudget,
            ScalingNoise,
            "x"
        );
        yield return Invariant(
            $"bench: whole frame median {whole:F2} ms (99th percentile {Stats.Percentile(normal.Whole, 0.99):F2} ms); bare loop median {bare:F2} ms"
        );
        // A whole frame of 6 ms over a bare loop of 4 ms gives 1.5, just met; above 1.65 it is
        // recorded as missed.
        yield return Line(
            "whole frame against the bare loop",
            whole / bare,
            FrameRatioBudget,
            FrameRatioNoise,
            "x"
        );
        yield return Invariant(
            $"bench: after the logic, median: drawing calls {Stats.Median(normal.Parts.Drawing):F2} ms, sending to GL {Stats.Median(normal.Parts.Sending):F2} ms ({Stats.Median(normal.Parts.SendingCpu):F2} ms of the main thread's CPU), showing {Stats.Median(normal.Parts.Showing):F2} ms; the bare loop's {Stats.Median(figures.BareParts.Drawing):F2}, {Stats.Median(figures.BareParts.Sending):F2} ({Stats.Median(figures.BareParts.SendingCpu):F2}) and {Stats.Median(figures.BareParts.Showing):F2} ms"
        );
        // Figure, budget and noise are all divided by 1024, which leaves the verdict unchanged and
        // prints a budget of 8 KB.
        yield return Line(
            "allocated a frame, mean",
            allocated / 1024,
            AllocationBudget / 1024,
            AllocationNoise / 1024,
            "KB"
        );
        yield return Invariant(
            $"bench: allocated a frame: median {Stats.Median(normal.Allocated.Select(a => (double)a).ToList()) / 1024:F1} KB, 99th percentile {Stats.Percentile(normal.Allocated.Select(a => (double)a).ToList(), 0.99) / 1024:F1} KB"
        );
        // Drawing is not measured on its own here: it is the frame's mean less the logic's, so
        // anything allocated outside the logic update counts as drawing.
        yield return Invariant(
            $"bench: of which the logic update {Stats.Mean(normal.AllocatedByLogic) / 1024:F1} KB and drawing {(allocated - Stats.Mean(normal.AllocatedByLogic)) / 1024:F1} KB"
        );
        yield return Line(
            "resident memory, highest",
            peak / Mb,
            ResidentBudget / Mb,
            ResidentNoise / Mb,
            "MB"
        );
        // The inner figures name the culture themselves, because Invariant reaches only the outer
        // text's values and the join is already a finished string by then.
        yield return Invariant(
            $"bench: resident after each battle (MB): {string.Join(' ', figures.Resident.Select(r => (r / Mb).ToString("F0", CultureInfo.InvariantCulture)))}"
        );
        yield return Invariant(
            $"bench: highest resident in each battle (MB): {string.Join(' ', figures.BattlePeaks.Select(r => (r / Mb).ToString("F0", CultureInfo.InvariantCulture)))}"
        );
        // Growth bypasses Line, so GROWING is printed without being added to missed. A fall in
        // memory counts as flat.
        yield return Invariant(
            $"bench: resident from battle 2 to the last: {growth / Mb:+0;-0;0} MB ({(growth <= FlatSlack ? "flat" : "GROWING")})"
        );
        // A null launch, as LaunchBench.Run returns without a display, and an empty list both go
        // to the else branch; Max below would throw on an empty list.
        if (launch is { Seconds.Count: > 0 })
        {
            var seconds = launch.Seconds.ToList();
            // The slowest launch is judged, so 4.2, 4.6 and 6.6 s is a miss, being over 6.5 s.
            yield return Line(
                "returning player to the main screen, worst",
                seconds.Max(),
                LaunchBudget,
                LaunchNoise,
                "s"
            );
            yield return Invariant(
                $"bench: launches (s): {string.Join(' ', seconds.Select(s => s.ToString("F2", CultureInfo.InvariantCulture)))}"
            );
        }
        else
            yield return "bench: returning player to the main screen: not timed";
    }

    // What the slowest frames have in common: a garbage collection during the update, or not.
    static IEnumerable<string> SlowFrames(FrameSeries normal, double p99)
    {
        // Both lists are read with one index, so the line is left out unless they match in length
        // and hold something.
        if (normal.Collected.Count != normal.Logic.Count || normal.Logic.Count == 0)
            yield break;
        int slow = 0;
        int slowCollected = 0;
        int collected = 0;
        var without = new List<double>();
        for (int i = 0; i < normal.Logic.Count; i++)
        {
            if (normal.Collected[i])
                collected++;
            else
                without.Add(normal.Logic[i]);
            // The tallies above cover the whole series and must stay before this skip; those below
            // count slow frames only.
            if (normal.Logic[i] < p99)
                continue;
            slow++;
            if (normal.Collected[i])
                slowCollected++;
        }
        yield return Invariant(
            $"bench: a collection ran in {collected} of {normal.Logic.Count} frames' logic, and in {slowCollected} of the {slow} frames at or above the 99th percentile; without one, logic's 99th percentile is {Stats.Percentile(without, 0.99):F3} ms"
        );
    }

    const double Mb = 1024.0 * 1024.0;

    /// <summary>
    /// Casting drops the fraction, so a mean of 10.8 images shows as 10. The empty case is handled
    /// first because LINQ's Average throws on it.
    /// </summary>
    static DrawCounts Average(IReadOnlyList<DrawCounts> counts) =>
        counts.Count == 0
            ? new DrawCounts(0, 0, 0)
            : new DrawCounts(
                (int)counts.Average(c => c.Images),
                (int)counts.Average(c => c.Texts),
                (int)counts.Average(c => c.Shapes)
            );

    /// <summary>
    /// Taking a FormattableString keeps the values unformatted until here; a string parameter would
    /// have them formatted in the current culture first, perhaps with decimal commas.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
