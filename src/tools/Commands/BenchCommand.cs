using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using Zenthra.Tools.Bench;

namespace Zenthra.Tools.Commands;

/// <summary>
/// `bench [--battles N] [--frames N] [--launches N]`: times the game at its busiest and at its start, and prints each
/// figure beside its budget. It exits 1 when the run itself failed, 2 when a budget was missed by more than its noise.
/// </summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var battles = new Option<int>("--battles")
        {
            Description = "battles played one after another",
            DefaultValueFactory = _ => 20,
        };
        var frames = new Option<int>("--frames")
        {
            Description = "frames timed in each battle",
            DefaultValueFactory = _ => 300,
        };
        var launches = new Option<int>("--launches")
        {
            Description = "times the game is started for a returning player",
            DefaultValueFactory = _ => 3,
        };
        var memory = new Option<bool>("--no-window")
        {
            Description = "draw in memory even when there is a display",
        };
        var allocations = new Option<bool>("--allocations")
        {
            Description = "also list the types the timed frames allocate most",
        };
        var output = new Option<DirectoryInfo?>("--out")
        {
            Description = "where the save folder and any failure picture go",
        };
        var command = new Command("bench", "Time battle frames, memory and the start of the game")
        {
            battles,
            frames,
            launches,
            memory,
            allocations,
            output,
        };
        command.SetAction(result =>
        {
            string outFolder = result.GetValue(output)?.FullName
                ?? Path.Combine(RepoPaths.Root, "artifacts", "bench");
            var options = new BenchOptions(outFolder, RepoPaths.ContentOut)
            {
                Battles = Math.Max(1, result.GetValue(battles)),
                Frames = Math.Max(10, result.GetValue(frames)),
                Window = !result.GetValue(memory),
                Allocations = result.GetValue(allocations),
            };
            try
            {
                return Run(options, Math.Max(0, result.GetValue(launches)));
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine("bench: " + e.Message);
                return 1;
            }
        });
        return command;
    }

    static int Run(BenchOptions options, int launches)
    {
#if DEBUG
        Console.WriteLine("bench: this is a Debug build; ./dev bench times a Release one");
#endif
        BattleFigures figures;
        string surface;
        string data;
        using (var bench = new BattleBench(options, line => Console.WriteLine("bench: " + line)))
        {
            surface = bench.SurfaceName;
            data = bench.DataFolder;
            Console.WriteLine("bench: " + MachineCode.Describe());
#if !DEBUG
            // A Release run times the very files ./play starts, or it would time a build no player runs.
            var foreign = MachineCode.NotFromTheDesktopBuild();
            if (foreign.Count > 0)
                throw new InvalidOperationException(
                    $"these assemblies are not the ones in {MachineCode.DesktopBuild}, which ./play starts: {string.Join(", ", foreign)}"
                );
#endif
            figures = bench.Run();
            foreach (string line in bench.TopAllocations(25))
                Console.WriteLine("bench: allocated " + line);
        }
        LaunchFigures? launch =
            launches > 0
                ? LaunchBench.Run(data, RepoPaths.ContentOut, launches, line =>
                    Console.WriteLine("bench: " + line)
                )
                : null;
        var missed = new List<string>();
        foreach (string line in BenchReport.Lines(options, surface, figures, launch, missed))
            Console.WriteLine(line);
        if (missed.Count == 0)
            return 0;
        Console.WriteLine("bench: missed by more than its noise: " + string.Join("; ", missed));
        return 2;
    }
}
