using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Zenthra.Tools.Soak;

namespace Zenthra.Tools.Commands;

/// <summary>How long a seed plays, and how often its game restarts and a day goes by, in touches.</summary>
public sealed record SoakPace(int Touches, int RestartEvery, int DayEvery);

/// <summary>
/// `soak [--seeds N] [--touches N]`: random touches and keys over many seeds, with restarts and days going by, each
/// seed in a process of its own (a game keeps its stores for the life of the process).
/// </summary>
public static class SoakCommand
{
    const string ProblemMark = "soak-problem: ";
    const string MoreMark = "soak-more: ";
    const string DoneMark = "soak-done: ";
    public const string HoldingsMark = "soak-holdings: ";

    public static Command Create()
    {
        var run = new SeedRun("soak", "where the saves go");
        var touches = new Option<int>("--touches")
        {
            Description = "touches and keys a seed",
            DefaultValueFactory = _ => 10_000,
        };
        var restartEvery = new Option<int>("--restart-every")
        {
            Description = "touches between restarts of the game",
            DefaultValueFactory = _ => 1500,
        };
        var dayEvery = new Option<int>("--day-every")
        {
            Description = "touches between days going by",
            DefaultValueFactory = _ => 2500,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "also kill a playing game this many times at random moments",
            DefaultValueFactory = _ => 0,
        };
        var keep = new Option<bool>("--keep")
        {
            Description = "go on from the save folder",
            Hidden = true,
        };
        var clock = new Option<long>("--clock")
        {
            Description = "the game clock to start at, in Unix milliseconds",
            Hidden = true,
        };
        var data = new Option<DirectoryInfo?>("--data")
        {
            Description = "the save folder",
            Hidden = true,
        };
        var one = new Option<bool>("--one")
        {
            Description = "play the first seed here",
            Hidden = true,
        };
        var command = new Command("soak", "Play random touches and keys and look for faults")
        {
            run.Seeds,
            run.First,
            touches,
            run.Parallel,
            restartEvery,
            dayEvery,
            kills,
            keep,
            clock,
            data,
            one,
            run.Output,
        };
        command.SetAction(result =>
        {
            string outFolder = run.OutFolder(result);
            int from = result.GetValue(run.First);
            var pace = new SoakPace(
                result.GetValue(touches),
                result.GetValue(restartEvery),
                result.GetValue(dayEvery)
            );
            int count = pace.Touches;
            if (result.GetValue(one))
                return PlayHere(
                    result.GetValue(data)?.FullName ?? Path.Combine(outFolder, "seed" + from),
                    from,
                    pace,
                    result.GetValue(keep),
                    result.GetValue(clock)
                );
            var stopwatch = Stopwatch.StartNew();
            int faulty = 0;
            int played = run.PlayAll(
                result,
                seed => (clean: PlaySeed(seed, pace, outFolder, out List<string> lines), lines),
                (_, outcome) =>
                {
                    foreach (string line in outcome.lines)
                        Console.WriteLine(line);
                    faulty += outcome.clean ? 0 : 1;
                }
            );
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"soak: {played} seeds of {count} touches in {stopwatch.Elapsed.TotalMinutes:0.0} min, {faulty} with faults"
                )
            );
            int killCount = result.GetValue(kills);
            int lost = 0;
            if (killCount > 0)
            {
                lost = KillSoak.Run(
                    killCount,
                    from,
                    Path.Combine(outFolder, "kills"),
                    Console.WriteLine
                );
                Console.WriteLine(
                    $"soak: {killCount} kills, {lost} lost more than the last second or did not start again"
                );
            }
            return faulty == 0 && lost == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Soaks one seed in this process and prints what it found; 0 when it found nothing.</summary>
    public static int PlayHere(string dataFolder, int seed, SoakPace pace, bool keep, long clock)
    {
        if (!keep && Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
        // Printed as the holdings change, so that whoever kills this process knows what it had.
        using var runner = new SoakRunner(
            new SoakOptions(dataFolder, seed, pace.Touches, RepoPaths.ContentOut)
            {
                RestartEvery = pace.RestartEvery,
                DayEvery = pace.DayEvery,
                Clock =
                    clock > 0
                        ? DateTimeOffset.FromUnixTimeMilliseconds(clock)
                        : new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.Zero),
                OnHoldings = keep ? line => Console.WriteLine(HoldingsMark + line) : null,
                // The kill runs go on from save to save with the player that only presses at random.
                Fights = !keep,
            }
        );
        runner.Run();
        runner.ReportHoldings(always: true);
        // A problem's further lines (a stack trace) carry a mark of their own, so the parent keeps them with it.
        foreach (string problem in runner.Problems)
            Console.WriteLine(ProblemMark + problem.Replace("\n", "\n" + MoreMark));
        Console.WriteLine(
            DoneMark
                + string.Create(
                    CultureInfo.InvariantCulture,
                    $"seed {seed}: {runner.Touches} touches, {runner.Restarts} restarts, {runner.DaysPassed} days, {runner.Problems.Count} faults; {runner.WindowsSeen.Count} windows seen: {string.Join(' ', runner.WindowsSeen)}"
                )
        );
        return runner.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Soaks one seed in a child process; true when it ran to the end and found nothing.</summary>
    public static bool PlaySeed(int seed, SoakPace pace, string outFolder, out List<string> lines)
    {
        lines = [];
        using Process child = SeedRun.Start(Arguments(seed, pace, outFolder));
        var errors = child.StandardError.ReadToEndAsync();
        bool done = false;
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(ProblemMark, StringComparison.Ordinal))
                lines.Add("FAULT " + line[ProblemMark.Length..]);
            else if (line.StartsWith(MoreMark, StringComparison.Ordinal) && lines.Count > 0)
                lines[^1] += "\n" + line[MoreMark.Length..];
            else if (line.StartsWith(DoneMark, StringComparison.Ordinal))
            {
                done = true;
                lines.Add(line[DoneMark.Length..]);
            }
        }
        child.WaitForExit();
        if (!done)
            lines.Add($"FAULT seed {seed}: the soak ended early: {Tail(errors.Result)}");
        return done && child.ExitCode == 0;
    }

    /// <summary>The tools' own arguments for playing one seed in a child.</summary>
    public static List<string> Arguments(int seed, SoakPace pace, string outFolder) =>
        [
            "soak",
            "--one",
            "--first-seed",
            seed.ToString(CultureInfo.InvariantCulture),
            "--touches",
            pace.Touches.ToString(CultureInfo.InvariantCulture),
            "--restart-every",
            pace.RestartEvery.ToString(CultureInfo.InvariantCulture),
            "--day-every",
            pace.DayEvery.ToString(CultureInfo.InvariantCulture),
            "--out",
            outFolder,
        ];

    public static string Tail(string text)
    {
        string[] lines = text.Trim().Split('\n');
        return string.Join('\n', lines[Math.Max(0, lines.Length - 15)..]);
    }
}
