using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Zenthra.Tools.Script;
using Zenthra.Tools.Soak;

namespace Zenthra.Tools.Commands;

/// <summary>How long a seed plays, and how often its game restarts and a day goes by, in touches.</summary>
public sealed record SoakPace(int Touches, int RestartEvery, int DayEvery);

/// <summary>
/// What a child is put through for its save: seconds left untouched at the end, whether its save was damaged on
/// purpose before it started, and the touch at which its server stops for a while (0: never).
/// </summary>
public sealed record SaveTrial(int SettleSeconds, bool Damaged, int ServerDownAt)
{
    /// <summary>Gold handed to the player while the server is down (see <see cref="SoakOptions.GoldWhileDown"/>).</summary>
    public int GoldWhileDown { get; init; }

    /// <summary>Touches between gold pieces earned (see <see cref="SoakOptions.GoldEvery"/>).</summary>
    public int GoldEvery { get; init; }
}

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
    public const string PlayerMark = "soak-player: ";
    public const string SnapshotMark = "soak-snapshot: ";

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
        var damages = new Option<int>("--damages")
        {
            Description =
                "also damage the save file this many times (truncated or garbled) and bring it back",
            DefaultValueFactory = _ => 0,
        };
        var settle = new Option<int>("--settle")
        {
            Description = "seconds the game runs untouched after its touches",
            Hidden = true,
        };
        var damaged = new Option<bool>("--damaged")
        {
            Description =
                "the save was damaged on purpose: the player must be told, and the damage is no fault",
            Hidden = true,
        };
        var serverDownAt = new Option<int>("--server-down-at")
        {
            Description = "the touch at which the server stops for a while",
            Hidden = true,
        };
        var grant = new Option<int>("--gold-while-down")
        {
            Description =
                "gold handed to the player once the server is down, the game then closed and opened again",
            Hidden = true,
        };
        var goldEvery = new Option<int>("--gold-every")
        {
            Description = "touches between gold pieces the player earns",
            Hidden = true,
        };
        var deepEvery = new Option<int>("--deep-every")
        {
            Description =
                "one seed in this many (the odd ones by default) starts as a player five chapters in; 0: none",
            DefaultValueFactory = _ => 2,
        };
        var deep = new Option<bool>("--deep")
        {
            Description = "start as a player five chapters in",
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
            deepEvery,
            deep,
            kills,
            damages,
            settle,
            damaged,
            serverDownAt,
            grant,
            goldEvery,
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
                    result.GetValue(clock),
                    new SaveTrial(
                        result.GetValue(settle),
                        result.GetValue(damaged),
                        result.GetValue(serverDownAt)
                    )
                    {
                        GoldWhileDown = result.GetValue(grant),
                        GoldEvery = result.GetValue(goldEvery),
                    },
                    result.GetValue(deep)
                );
            var stopwatch = Stopwatch.StartNew();
            int faulty = 0;
            int played = run.PlayAll(
                result,
                seed =>
                    (
                        clean: PlaySeed(
                            seed,
                            pace,
                            outFolder,
                            out List<string> lines,
                            Deep(seed, result.GetValue(deepEvery))
                        ),
                        lines
                    ),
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
                    result.GetValue(run.Parallel),
                    Console.WriteLine
                );
                Console.WriteLine(
                    $"soak: {killCount} kills, {lost} lost more than the last second or did not start again"
                );
            }
            int damageCount = result.GetValue(damages);
            int unrestored = 0;
            if (damageCount > 0)
            {
                unrestored = DamageSoak.Run(
                    damageCount,
                    from,
                    Path.Combine(outFolder, "damages"),
                    Console.WriteLine,
                    deep: result.GetValue(deepEvery) > 0
                );
                Console.WriteLine(
                    $"soak: {damageCount} damaged saves, {unrestored} not brought back whole as the same player"
                );
            }
            return faulty == 0 && lost == 0 && unrestored == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Whether a seed starts as a player five chapters in: the last of every <paramref name="every"/> seeds.</summary>
    public static bool Deep(int seed, int every) => every > 0 && seed % every == every - 1;

    /// <summary>The play script that makes the player a deep seed starts as.</summary>
    public static string DeepPlayerScript =>
        Path.Combine(RepoPaths.Root, "src", "tools", "Soak", "deep_player.script");

    /// <summary>
    /// Plays the deep player's script on a fresh save folder, as the grand tours make their player; returns the game
    /// clock it ended on, or null with the reason when the script failed.
    /// </summary>
    public static DateTimeOffset? MakeDeepPlayer(string dataFolder, int seed, out string? failure)
    {
        failure = null;
        string shown = Path.GetRelativePath(RepoPaths.Root, DeepPlayerScript);
        try
        {
            var steps = ScriptParser.Read(DeepPlayerScript, shown);
            using var runner = new ScriptRunner(
                new ScriptOptions(dataFolder, seed, dataFolder + "-start", RepoPaths.ContentOut)
            );
            runner.Run(steps, shown);
            return runner.Clock;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failure = e is ScriptFailure ? e.Message : $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>Soaks one seed in this process and prints what it found; 0 when it found nothing.</summary>
    public static int PlayHere(
        string dataFolder,
        int seed,
        SoakPace pace,
        bool keep,
        long clock,
        SaveTrial? trial = null,
        bool deep = false
    )
    {
        trial ??= new SaveTrial(0, false, 0);
        if (!keep && Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
        // A seed that goes on from its save folder is made deep only once, on a folder that holds nothing yet.
        if (deep && (!keep || !Directory.Exists(dataFolder)))
        {
            if (MakeDeepPlayer(dataFolder, seed, out string? failure) is not { } madeAt)
            {
                Console.WriteLine(
                    ProblemMark + $"seed {seed}: the deep player was not made: {failure}"
                );
                Console.WriteLine(DoneMark + $"seed {seed}: 0 touches, no deep player");
                return 1;
            }
            clock = madeAt.ToUnixTimeMilliseconds();
        }
        // Printed as the holdings change, so that whoever kills this process knows what it had.
        using var runner = new SoakRunner(
            new SoakOptions(dataFolder, seed, pace.Touches, RepoPaths.ContentOut)
            {
                RestartEvery = pace.RestartEvery,
                DayEvery = pace.DayEvery,
                Clock =
                    clock > 0
                        ? DateTimeOffset.FromUnixTimeMilliseconds(clock)
                        : SoakRunner.FirstMonday,
                OnHoldings = keep ? line => Console.WriteLine(HoldingsMark + line) : null,
                OnSnapshot = keep ? line => Console.WriteLine(SnapshotMark + line) : null,
                // The kill runs go on from save to save with the player that only presses at random.
                Fights = !keep,
                ServerDownAt = trial.ServerDownAt,
                GoldWhileDown = trial.GoldWhileDown,
                GoldEvery = trial.GoldEvery,
            }
        );
        runner.Run();
        if (trial.SettleSeconds > 0)
            runner.Idle(TimeSpan.FromSeconds(trial.SettleSeconds));
        runner.ReportHoldings(always: true);
        Console.WriteLine(PlayerMark + (Zenthra.Foundation.GuestIdentity.userId ?? ""));
        List<string> problems = DamageSoak.Faults(runner.Problems, trial.Damaged);
        // A problem's further lines (a stack trace) carry a mark of their own, so the parent keeps them with it.
        foreach (string problem in problems)
            Console.WriteLine(ProblemMark + problem.Replace("\n", "\n" + MoreMark));
        Console.WriteLine(
            DoneMark
                + string.Create(
                    CultureInfo.InvariantCulture,
                    $"seed {seed}{(deep ? " (deep)" : "")}: {runner.Touches} touches, {runner.Restarts} restarts, {runner.DaysPassed} days, {runner.Rhythms} rhythms, {problems.Count} faults; {runner.WindowsSeen.Count} windows seen: {string.Join(' ', runner.WindowsSeen)}"
                )
        );
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Soaks one seed in a child process; true when it ran to the end and found nothing.</summary>
    public static bool PlaySeed(
        int seed,
        SoakPace pace,
        string outFolder,
        out List<string> lines,
        bool deep = false
    )
    {
        lines = [];
        List<string> arguments = Arguments(seed, pace, outFolder);
        if (deep)
            arguments.Add("--deep");
        using Process child = SeedRun.Start(arguments);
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
