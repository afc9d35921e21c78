/*
 * Builds the balance command, which plays two parts. Started normally, it hands playSeed to
 * SeedRun.PlayAll; playSeed starts the tools again with --one for a single seed and reads the
 * report from the child's output. The reports gather in a BalanceTable, which is printed at the
 * end. Started with --one, the process plays the first seed itself and prints its report as one
 * marked line of JSON.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using Zenthra.Tools.Balance;

namespace Zenthra.Tools.Commands;

/// <summary>
/// `balance [--seeds N] [--no-presses] [--no-upgrades] [--chapters N]`: the bot plays seed after seed, each in a
/// process of its own (a game keeps its stores for the life of the process), and the figures are gathered.
/// </summary>
public static class BalanceCommand
{
    /// <summary>
    /// Sets the report apart from the other lines on standard output. The --one branch writes it
    /// and playSeed searches for it, so both must use this constant.
    /// </summary>
    const string ReportMark = "balance-report: ";

    public static Command Create()
    {
        var run = new SeedRun("balance", "where saves and pictures go");
        var noPresses = new Option<bool>("--no-presses") { Description = "never press a button" };
        var noUpgrades = new Option<bool>("--no-upgrades") { Description = "never spend gold" };
        var chapters = new Option<int>("--chapters")
        {
            Description = "stop after winning this chapter",
            DefaultValueFactory = _ => 1,
        };
        var tries = new Option<int>("--tries")
        {
            Description = "lost runs of one chapter before the bot gives up",
            DefaultValueFactory = _ => 4,
        };
        var days = new Option<double>("--days")
        {
            Description = "stop after this many game days",
            DefaultValueFactory = _ => 30,
        };
        var trace = new Option<bool>("--trace") { Description = "print the field once a second" };
        var progress = new Option<bool>("--progress") { Description = "print each run as it ends" };
        // playSeed passes this to its child; without it the child would start children of its own
        // instead of playing.
        var one = new Option<bool>("--one")
        {
            Description = "play the first seed here and print its report",
            Hidden = true,
        };
        var command = new Command("balance", "Let the bot play the campaign and measure it")
        {
            run.Seeds,
            run.First,
            noPresses,
            noUpgrades,
            chapters,
            tries,
            days,
            run.Parallel,
            trace,
            progress,
            one,
            run.Output,
        };
        command.SetAction(result =>
        {
            string outFolder = run.OutFolder(result);
            // In a child this is the very seed to play, since playSeed passes it as --first-seed.
            int from = result.GetValue(run.First);
            if (result.GetValue(one))
            {
                // Each seed gets its own folder under the shared output folder, so children
                // running side by side keep their saves and pictures apart. MaxRuns never falls
                // below 12: the defaults give 1 * 4 = 4 and so 12, while 5 chapters with 4 tries
                // give 20.
                var options = new BalanceOptions(
                    Path.Combine(outFolder, "seed" + from),
                    RepoPaths.ContentOut,
                    from
                )
                {
                    Presses = !result.GetValue(noPresses),
                    Upgrades = !result.GetValue(noUpgrades),
                    LastChapter = result.GetValue(chapters),
                    TriesPerChapter = result.GetValue(tries),
                    MaxRuns = Math.Max(12, result.GetValue(chapters) * result.GetValue(tries)),
                    Days = result.GetValue(days),
                    ShotFolder = Path.Combine(outFolder, "seed" + from, "shots"),
                    Trace = result.GetValue(trace) ? Console.WriteLine : null,
                    Progress = result.GetValue(progress) ? Console.WriteLine : null,
                };
                // A BalanceFailure becomes a line on standard error and no report line; the parent
                // takes the missing report as the failure and that text as its reason.
                try
                {
                    using var bot = new BalanceBot(options);
                    Console.WriteLine(ReportMark + JsonSerializer.Serialize(bot.play()));
                    return 0;
                }
                catch (BalanceFailure failure)
                {
                    Console.Error.WriteLine($"balance: seed {from}: {failure.Message}");
                    return 1;
                }
            }
            // The children learn the settings only from these flags. An option that changes how a
            // seed is played must be added here too, or the children run with its default.
            var flags = new List<string>
            {
                "--chapters",
                result.GetValue(chapters).ToString(),
                "--tries",
                result.GetValue(tries).ToString(),
                "--days",
                result.GetValue(days).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            if (result.GetValue(noPresses))
                flags.Add("--no-presses");
            if (result.GetValue(noUpgrades))
                flags.Add("--no-upgrades");
            if (result.GetValue(trace))
                flags.Add("--trace");
            if (result.GetValue(progress))
                flags.Add("--progress");
            // The resolved folder is passed on, so the children write beneath the same place as
            // the parent.
            flags.AddRange(["--out", outFolder]);
            var table = new BalanceTable();
            int failures = 0;
            // The tuple is evaluated from left to right, so playSeed has set failure before the
            // second element reads it.
            run.PlayAll(
                result,
                seed => (report: playSeed(seed, flags, out string failure), failure),
                (seed, outcome) =>
                {
                    // A failed seed is counted and named but adds nothing to the table, so the
                    // summary covers only the seeds that returned a report.
                    if (outcome.report == null)
                    {
                        failures++;
                        Console.Error.WriteLine($"balance: seed {seed}: {outcome.failure}");
                        return;
                    }
                    table.add(outcome.report);
                    Console.WriteLine(BalanceTable.describe(outcome.report));
                }
            );
            Console.WriteLine();
            Console.WriteLine(table.summary());
            Console.WriteLine(table.byDay());
            // One failed seed is enough for exit code 1, although the figures of the others have
            // been printed.
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Plays one seed in a child process of the tools and reads back its report; null when it failed.</summary>
    public static BalanceReport? playSeed(int seed, List<string> flags, out string failure)
    {
        using Process child = SeedRun.Start([
            "balance",
            "--one",
            "--first-seed",
            seed.ToString(),
            .. flags,
        ]);
        // Reading of standard error starts before the loop below. Otherwise a child that filled
        // that pipe would block while this process waited for its standard output, and neither
        // would go on.
        var errors = child.StandardError.ReadToEndAsync();
        BalanceReport? report = null;
        string? line;
        // The loop runs until the child closes its output. The marked line becomes the report,
        // lines that begin with a bracket are dropped, and the rest are shown behind the seed's
        // number, which tells the seeds' output apart.
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(ReportMark, StringComparison.Ordinal))
                report = JsonSerializer.Deserialize<BalanceReport>(line[ReportMark.Length..]);
            else if (!line.StartsWith('['))
                Console.WriteLine($"[{seed}] {line}");
        }
        child.WaitForExit();
        // Success is judged by the report and not by the exit code. Without a report, the child's
        // whole standard error becomes the failure text.
        failure = report == null ? errors.Result.Trim() : "";
        return report;
    }
}
