/*
 * Checks that killing a process in mid-save never leaves a half-written table. The test starts
 * this assembly as a child running SaveChild's save loop, kills it after a few reported saves,
 * then reads the file in its own process. The same file serves all six kills, and each new child
 * goes on from the round it finds there.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Xunit;
using Zenthra.Engine.Assets;
using Zenthra.Foundation.Store;

namespace Zenthra.Game.Tests.Foundation.Store;

public sealed class KilledSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-kill-{Guid.NewGuid():N}"
    );

    public KilledSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("prefs", "prefs.json")]
    [InlineData("sqlite", "game.db")]
    public void AProcessKilledInMidSaveLeavesAWholeTable(string backEnd, string file)
    {
        string path = Path.Combine(folder, file);
        // The fixed seed gives the same sequence of extra delays, 0 to 39 ms, on each run.
        Random random = new(7);
        long lastSeen = 0;
        for (int kill = 0; kill < 6; kill++)
        {
            long reported = RunAndKill(backEnd, path, random.Next(0, 40));
            IDatabaseAccess access =
                backEnd == "prefs"
                    ? new PlayerPrefAccess(new PreferencesStore(path))
                    : new SqliteAccess(path);
            // ReadRound throws when the table is missing, cannot be parsed or has a filler that
            // does not match its round, so this call is itself the check for a whole table.
            long round = SaveChild.ReadRound(access);
            (access as SqliteAccess)?.closeDB();
            // The store holds the last finished save or the one in progress, never less.
            Assert.InRange(round, reported, reported + 1);
            // A child starts one above the stored round, so a lower number would mean that an
            // earlier save was lost.
            Assert.True(round >= lastSeen);
            lastSeen = round;
        }
    }

    // Starts the child, lets it finish a few saves, kills it a little later; returns the last save it reported.
    private static long RunAndKill(string backEnd, string path, int extraMilliseconds)
    {
        ProcessStartInfo start = new(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet"
        )
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The test assembly has its own Main, so the dotnet host can run it as a program.
        start.ArgumentList.Add(typeof(SaveChild).Assembly.Location);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(backEnd);
        start.ArgumentList.Add(path);
        using Process child = Process.Start(start)!;
        long reported = 0;
        object gate = new();
        int lines = 0;
        child.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the output stream.
            if (e.Data == null)
                return;
            // The handler runs on another thread, so the lock guards the pair it shares with this
            // method.
            lock (gate)
            {
                reported = long.Parse(e.Data, System.Globalization.CultureInfo.InvariantCulture);
                lines++;
            }
        };
        child.BeginOutputReadLine();
        Stopwatch wait = Stopwatch.StartNew();
        // Three reports show that saving is well under way; the loop also ends if the child exits
        // or a minute passes.
        while (
            Volatile.Read(ref lines) < 3
            && !child.HasExited
            && wait.Elapsed < TimeSpan.FromSeconds(60)
        )
            Thread.Sleep(2);
        Assert.False(child.HasExited, "the saving child ended by itself");
        Thread.Sleep(extraMilliseconds);
        child.Kill(entireProcessTree: true);
        // Without a timeout, this also waits until the redirected output is drained, so a report
        // printed just before the kill is still counted. The child prints after saving: if 7 was
        // the last report, the store holds 7 or 8.
        child.WaitForExit();
        lock (gate)
            return reported;
    }
}
