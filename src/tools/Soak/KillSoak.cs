using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools.Soak;

/// <summary>
/// Kills a playing game at random moments and starts it again on the same save folder: each time it must start, and
/// hold what it held at some moment of the last second before the kill.
/// </summary>
public static class KillSoak
{
    const long LossAllowedMs = 1000;
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    /// <summary>Runs the kills one after another on one save folder; returns how many went wrong.</summary>
    public static int Run(int kills, int firstSeed, string folder, Action<string> say)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        string data = Path.Combine(folder, "data");
        var random = new Random(firstSeed);
        long clock = 0;
        int wrong = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            int seed = firstSeed + kill;
            // Played for as long as it takes to be killed, with a day going by now and then.
            List<(long At, string Holdings)> played = Play(
                seed,
                new SoakPace(10_000_000, 10_000_000, 2500),
                data,
                clock,
                child =>
                {
                    Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(300, 4000)));
                    child.Kill();
                },
                out string playedEnd
            );
            // While the game loads (at the start, or opening again after a quit) it holds nothing in memory: what it
            // must come back with is what it last held.
            played.RemoveAll(p => p.Holdings == SoakRunner.NothingHeld);
            if (played.Count == 0)
            {
                say($"FAULT kill {kill}: the game never played: {playedEnd}");
                wrong++;
                continue;
            }
            long killedAt = played[^1].At;
            List<(long At, string Holdings)> after = Play(
                seed,
                new SoakPace(0, 10_000_000, 10_000_000),
                data,
                killedAt,
                null,
                out string afterEnd
            );
            if (after.Count == 0)
            {
                say($"FAULT kill {kill}: the game did not start again: {afterEnd}");
                wrong++;
                continue;
            }
            string restored = after[^1].Holdings;
            clock = after[^1].At;
            int match = played.FindLastIndex(p => p.Holdings == restored);
            if (
                match < 0
                || killedAt - played[match].At > LossAllowedMs && match != played.Count - 1
            )
            {
                string found =
                    match < 0
                        ? "none of its holdings"
                        : string.Create(
                            CultureInfo.InvariantCulture,
                            $"its holdings of {(killedAt - played[match].At) / 1000.0:0.0} s before"
                        );
                say(
                    $"FAULT kill {kill}: the game came back with {found}: {restored} (last held {played[^1].Holdings})"
                );
                wrong++;
                continue;
            }
            if (afterEnd.Length > 0)
            {
                say($"FAULT kill {kill}: after the restart: {afterEnd}");
                wrong++;
                continue;
            }
            say(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"kill {kill}: killed after {played.Count} changes; came back with the holdings of {(killedAt - played[match].At) / 1000.0:0.00} s before"
                )
            );
        }
        return wrong;
    }

    // Plays one child on the save folder and gathers its holdings as it reports them. A child that is not killed
    // must end cleanly: what it says went wrong comes back in `end`.
    static List<(long At, string Holdings)> Play(
        int seed,
        SoakPace pace,
        string data,
        long clock,
        Action<Process>? killer,
        out string end
    )
    {
        var args = SoakCommand.Arguments(seed, pace, Path.GetDirectoryName(data)!);
        args.AddRange(["--keep", "--data", data]);
        if (clock > 0)
            args.AddRange(["--clock", clock.ToString(CultureInfo.InvariantCulture)]);
        using Process child = SeedRun.Start(args);
        var errors = child.StandardError.ReadToEndAsync();
        var held = new List<(long, string)>();
        var faults = new List<string>();
        var first = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (line.StartsWith(SoakCommand.HoldingsMark, StringComparison.Ordinal))
                {
                    string[] parts = line[SoakCommand.HoldingsMark.Length..].Split(' ', 2);
                    lock (held)
                        held.Add((long.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]));
                    first.Set();
                }
                else if (line.StartsWith("soak-problem: ", StringComparison.Ordinal))
                    lock (held)
                        faults.Add(line);
            }
            first.Set();
        });
        reader.Start();
        if (killer != null && first.Wait(StartLimit) && !child.HasExited)
            killer(child);
        if (!child.WaitForExit(StartLimit))
        {
            child.Kill();
            faults.Add("it did not end within " + StartLimit);
        }
        child.WaitForExit();
        reader.Join();
        if (killer == null && child.ExitCode != 0 && faults.Count == 0)
            faults.Add($"it ended with {child.ExitCode}: {SoakCommand.Tail(errors.Result)}");
        if (killer != null && held.Count == 0)
            faults.Add(SoakCommand.Tail(errors.Result));
        end = string.Join("; ", faults);
        return held;
    }
}
