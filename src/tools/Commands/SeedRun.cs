using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Zenthra.Tools.Commands;

/// <summary>
/// What the commands that play seed after seed share: which seeds, how many at once, where their saves go, and a
/// child process of the tools for each seed (a game keeps its stores for the life of the process).
/// </summary>
public sealed class SeedRun
{
    private readonly string _name;

    public SeedRun(string name, string outputDescription)
    {
        _name = name;
        Output = new Option<DirectoryInfo?>("--out") { Description = outputDescription };
    }

    public Option<int> Seeds { get; } =
        new("--seeds") { Description = "how many seeds to play", DefaultValueFactory = _ => 20 };

    public Option<int> First { get; } =
        new("--first-seed") { Description = "the first seed", DefaultValueFactory = _ => 1 };

    public Option<int> Parallel { get; } =
        new("--parallel") { Description = "seeds played at once", DefaultValueFactory = _ => 2 };

    public Option<DirectoryInfo?> Output { get; }

    public string OutFolder(ParseResult result) =>
        result.GetValue(Output)?.FullName ?? Path.Combine(RepoPaths.Root, "artifacts", _name);

    /// <summary>
    /// Plays every chosen seed, as many at once as asked; what each seed found is handed on under one lock, so the
    /// seeds' lines never mix. Returns how many seeds were played.
    /// </summary>
    public int PlayAll<T>(ParseResult result, Func<int, T> play, Action<int, T> found)
    {
        int from = result.GetValue(First);
        var pending = new List<int>();
        for (int seed = from; seed < from + result.GetValue(Seeds); seed++)
            pending.Add(seed);
        var gate = new object();
        System.Threading.Tasks.Parallel.ForEach(
            pending,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, result.GetValue(Parallel)) },
            seed =>
            {
                T outcome = play(seed);
                lock (gate)
                    found(seed, outcome);
            }
        );
        return pending.Count;
    }

    /// <summary>Starts the tools again in a child process, its output read by the caller.</summary>
    public static Process Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH")
                is { Length: > 0 } host
                ? host
                : "dotnet",
        };
        start.ArgumentList.Add(typeof(SeedRun).Assembly.Location);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
