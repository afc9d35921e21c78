using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;

namespace Zenthra.Tools.Balance;

/// <summary>The seeds' reports gathered into the figures the balance is judged by.</summary>
public sealed class BalanceTable
{
    readonly List<BalanceReport> reports = [];

    public void add(BalanceReport report) => reports.Add(report);

    /// <summary>One line a run, under a line for the seed.</summary>
    public static string describe(BalanceReport report)
    {
        var text = new StringBuilder();
        text.Append(
            CultureInfo.InvariantCulture,
            $"seed {report.seed}: best chapter {report.bestChapter} by day {report.days:0.0}, {report.spent} gold spent, {report.hoursWaited:0.#} h waited"
        );
        foreach (BalanceRun run in report.runs)
            text.Append("\n  ").Append(run);
        if (report.unknownWindows.Count > 0)
            text.Append("\n  windows it could not answer: ")
                .Append(string.Join(", ", report.unknownWindows));
        foreach (string error in report.errors.Take(5))
            text.Append("\n  error: ").Append(error);
        return text.ToString();
    }

    /// <summary>Per chapter: how many seeds won it, in how many tries, and how long its runs took.</summary>
    public string summary()
    {
        var text = new StringBuilder();
        var chapters = reports.SelectMany(r => r.runs).Select(r => r.chapter).Distinct().Order();
        text.Append(
            "chapter | seeds | won | won by try 2 | median tries | run minutes (min / median / max) | day won (median / max)\n"
        );
        foreach (int chapter in chapters)
        {
            var played = reports.Where(r => r.runs.Any(run => run.chapter == chapter)).ToList();
            var tries = played.Select(r => r.triesToWin(chapter)).ToList();
            var minutes = played
                .SelectMany(r => r.runs.Where(run => run.chapter == chapter))
                .Select(run => run.seconds / 60)
                .Order()
                .ToList();
            var wonTries = tries.Where(t => t > 0).Order().ToList();
            var wonDays = played.Select(r => r.dayWon(chapter)).Where(d => d >= 0).Order().ToList();
            string won =
                wonDays.Count > 0
                    ? FormattableString.Invariant($"{middle(wonDays):0.0} / {wonDays.Last():0.0}")
                    : "-";
            string median =
                wonTries.Count > 0
                    ? middle(wonTries.Select(t => (double)t).ToList())
                        .ToString("0.#", CultureInfo.InvariantCulture)
                    : "-";
            text.Append(
                CultureInfo.InvariantCulture,
                $"{chapter} | {played.Count} | {wonTries.Count} | {tries.Count(t => t is > 0 and <= 2)} | {median} | {minutes.First():0.0} / {middle(minutes):0.0} / {minutes.Last():0.0} | {won}\n"
            );
        }
        return text.ToString();
    }

    static readonly double[] DayMarks = [0.5, 1, 2, 3, 5, 7, 10, 14, 21, 30];

    /// <summary>
    /// Per seed: the runs played, the gold spent, the hero at the last run, and the highest chapter won by each of
    /// a row of game days; a last line gives the median over the seeds.
    /// </summary>
    public string byDay()
    {
        var text = new StringBuilder();
        text.Append("seed | runs | gold spent | attack / health at the end | best chapter (day)");
        foreach (double mark in DayMarks)
            text.Append(CultureInfo.InvariantCulture, $" | day {mark:0.#}");
        text.Append('\n');
        foreach (BalanceReport report in reports.OrderBy(r => r.seed))
        {
            BalanceRun? last = report.runs.LastOrDefault();
            int best = report.bestChapter;
            text.Append(
                CultureInfo.InvariantCulture,
                $"{report.seed} | {report.runs.Count} | {report.spent} | {last?.attack ?? 0:0} / {last?.health ?? 0:0} | {best} ({(best > 0 ? report.dayWon(best) : 0):0.0})"
            );
            foreach (double mark in DayMarks)
                text.Append(CultureInfo.InvariantCulture, $" | {chapterBy(report, mark)}");
            text.Append('\n');
        }
        text.Append("median | | | |");
        foreach (double mark in DayMarks)
        {
            var reached = reports.Select(r => (double)chapterBy(r, mark)).Order().ToList();
            text.Append(
                CultureInfo.InvariantCulture,
                $" | {(reached.Count > 0 ? middle(reached) : 0):0.#}"
            );
        }
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>The median of sorted values: the middle one, or the mean of the two middle ones for an even count.</summary>
    public static double middle(IReadOnlyList<double> sorted)
    {
        int half = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    /// <summary>The highest chapter the seed had won before the given game day, 0 for none.</summary>
    public static int chapterBy(BalanceReport report, double day) =>
        report
            .runs.Where(r => r.won && r.day <= day)
            .Select(r => r.chapter)
            .DefaultIfEmpty(0)
            .Max();
}
