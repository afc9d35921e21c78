/*
 * Runs the built desktop program through dotnet as a child process with a new temporary data
 * folder, and gives tests its log, exit code and X window id. Start makes the folder and the
 * process, the constructor begins reading both output streams, and WaitForWindow polls xdotool
 * until the window is visible. The reader callbacks append to the log on other threads while a
 * test reads it, so both sides take the same lock. Dispose kills a program still running and
 * deletes the data folder, so read result files before it.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;

namespace Zenthra.Desktop.Tests;

/// <summary>The real desktop program in a process of its own, with a fresh data folder.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder log = new();

    private DesktopProcess(Process process, string dataFolder)
    {
        this.process = process;
        DataFolder = dataFolder;
        // The handlers are attached before reading begins, so no line slips past them. Draining
        // both streams also keeps the child from blocking on a full pipe.
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    public string Log
    {
        get
        {
            lock (log)
                return log.ToString();
        }
    }

    /// <summary>The program's entry assembly in the build that ./play starts.</summary>
    public static string Assembly => Path.Combine(Builds.Player, "Zenthra.Desktop.dll");

    public static DesktopProcess StartDemo() => Start("--demo");

    /// <summary>The game itself, as a new player meets it, with its built-in server.</summary>
    public static DesktopProcess StartGame() => Start();

    private static DesktopProcess Start(params string[] options)
    {
        string data = Path.Combine(
            Path.GetTempPath(),
            "zenthra-desktop-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(data);
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so a temporary path with spaces needs no
        // quoting.
        foreach (string argument in new[] { Assembly, "--data", data }.Concat(options))
            info.ArgumentList.Add(argument);
        Process process = Process.Start(info)
            ?? throw new InvalidOperationException("Could not start the desktop.");
        return new DesktopProcess(process, data);
    }

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Throws while the process is still running, so wait for the exit first.
    /// </summary>
    public int ExitCode => process.ExitCode;

    public bool WaitForExit(TimeSpan timeout) => process.WaitForExit(timeout);

    /// <summary>Waits for the program's window to be mapped and returns its X id.</summary>
    public ulong WaitForWindow(TimeSpan timeout)
    {
        DateTime deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited)
                throw new InvalidOperationException(
                    $"The desktop ended ({process.ExitCode}) before its window showed:\n{Log}"
                );
            // With --all a window must match both the process id and the name; xdotool otherwise
            // accepts either one.
            ProcessRun search = ProcessRun.Start(
                "xdotool",
                [
                    "search",
                    "--all",
                    "--onlyvisible",
                    "--pid",
                    Id.ToString(CultureInfo.InvariantCulture),
                    "--name",
                    "^Zenthra2$",
                ],
                TimeSpan.FromSeconds(10)
            );
            // A search that finds nothing prints no ids, which leaves the array empty and sends
            // the loop round again.
            string[] ids = search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (ids.Length > 0)
                return ulong.Parse(ids[0].Trim());
            Thread.Sleep(200);
        }
        throw new TimeoutException($"No Zenthra2 window within {timeout}:\n{Log}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        // Kill only asks for the end. Waiting here means the program has let go of its files
        // before the folder is deleted.
        process.WaitForExit();
        process.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // The folder is in the temporary area; a leftover does no harm.
        }
    }

    private void Append(string? line)
    {
        // Null marks the end of a stream; an empty line arrives as an empty string and is kept.
        if (line is null)
            return;
        lock (log)
            log.AppendLine(line);
    }
}
