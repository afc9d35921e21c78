using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace Zenthra.Tools.Bench;

/// <summary>Seconds from starting the game's program to its main screen, for each launch.</summary>
public sealed record LaunchFigures(IReadOnlyList<double> Seconds);

/// <summary>
/// Starts the real desktop program on a returning player's save folder, with its built-in server, and times how long
/// it takes until the loading screen gives way to the main screen; then closes it as a window manager would.
/// </summary>
public static partial class LaunchBench
{
    public const string UpLine = "loading: the main screen is up";

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    const int Terminate = 15;

    public static LaunchFigures? Run(
        string dataFolder,
        string contentOut,
        int launches,
        Action<string> note
    )
    {
        string program = DesktopProgram();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            note("no display: the launch is not timed");
            return null;
        }
        var seconds = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            double? took = Once(program, dataFolder, contentOut, out string log);
            // Each line with the time it came at, to see where a slow start spends its time.
            File.WriteAllText(
                Path.Combine(Path.GetDirectoryName(dataFolder) ?? ".", $"launch-{i + 1}.log"),
                log
            );
            if (took == null)
                throw new InvalidOperationException(
                    $"the game did not reach its main screen within {Limit.TotalSeconds:0} s:\n"
                        + Tail(log)
                );
            seconds.Add(took.Value);
            note($"launch {i + 1}: main screen after {took.Value:F2} s");
        }
        return new LaunchFigures(seconds);
    }

    // The desktop program from its own build, which in Release is the one ./play starts; the copy beside the tools is
    // the fallback.
    static string DesktopProgram()
    {
        string own = Path.Combine(MachineCode.DesktopBuild, "Zenthra.Desktop.dll");
        return File.Exists(own)
            ? own
            : Path.Combine(AppContext.BaseDirectory, "Zenthra.Desktop.dll");
    }

    static double? Once(string program, string dataFolder, string contentOut, out string log)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
                ? host
                : "dotnet"
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            string argument in new[] { program, "--data", dataFolder, "--content", contentOut }
        )
            start.ArgumentList.Add(argument);
        var lines = new System.Text.StringBuilder();
        using var up = new ManualResetEventSlim();
        var watch = Stopwatch.StartNew();
        double? took = null;
        using Process game = Process.Start(start)
            ?? throw new InvalidOperationException("the game did not start");
        DataReceivedEventHandler read = (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (lines)
            {
                lines
                    .Append(
                        watch.Elapsed.TotalSeconds.ToString(
                            "00.000",
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                    )
                    .Append(' ')
                    .AppendLine(e.Data);
                if (took == null && e.Data.Contains(UpLine, StringComparison.Ordinal))
                {
                    took = watch.Elapsed.TotalSeconds;
                    up.Set();
                }
            }
        };
        game.OutputDataReceived += read;
        game.ErrorDataReceived += read;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        while (!up.Wait(100) && !game.HasExited && watch.Elapsed < Limit) { }
        // Closed as a window manager closes it, so the save folder is left as a player would leave it.
        if (!game.HasExited)
            kill(game.Id, Terminate);
        if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
        lock (lines)
            log = lines.ToString();
        return took;
    }

    static string Tail(string text)
    {
        string[] lines = text.Trim().Split('\n');
        return string.Join('\n', lines[Math.Max(0, lines.Length - 15)..]);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
