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
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Runs the kills in <paramref name="chains"/> save folders at once, one kill after another in each; returns how
    /// many went wrong.
    /// </summary>
    public static int Run(int kills, int firstSeed, string folder, int chains, Action<string> say)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        chains = Math.Clamp(chains, 1, Math.Max(1, kills));
        int wrong = 0;
        var gate = new object();
        var runs = new Thread[chains];
        for (int chain = 0; chain < chains; chain++)
        {
            int share = kills / chains + (chain < kills % chains ? 1 : 0);
            string data = Path.Combine(folder, chains == 1 ? "data" : "data" + (chain + 1));
            int seed = firstSeed + chain * 100_000;
            string name = chains == 1 ? "" : $"chain {chain + 1}, ";
            // Every second chain plays on a save five chapters in, whose many tables make every write longer.
            bool deep = chain % 2 == 1;
            runs[chain] = new Thread(() =>
            {
                int lost = RunChain(share, seed, data, deep, line =>
                {
                    lock (gate)
                        say(name + line);
                });
                Interlocked.Add(ref wrong, lost);
            });
            runs[chain].Start();
        }
        foreach (Thread run in runs)
            run.Join();
        return wrong;
    }

    // The kills one after another on one save folder.
    static int RunChain(int kills, int firstSeed, string data, bool deep, Action<string> say)
    {
        var random = new Random(firstSeed);
        long clock = 0;
        string? lastRestored = null;
        int wrong = 0;
        if (deep)
        {
            // Made once, untouched by kills; the chain goes on from its clock and its holdings.
            List<(long At, string Holdings)> made = Play(
                firstSeed,
                new SoakPace(0, 10_000_000, 10_000_000),
                data,
                0,
                ["--deep"],
                null,
                true,
                out string madeEnd,
                out _
            );
            if (made.Count == 0 || madeEnd.Length > 0)
            {
                say($"FAULT the deep player was not made: {madeEnd}");
                return 1;
            }
            clock = made[^1].At;
            lastRestored = made[^1].Holdings;
            say("the chain plays on a player five chapters in");
        }
        for (int kill = 1; kill <= kills; kill++)
        {
            int seed = firstSeed + kill;
            // One kill in five comes while the game is still starting; the others while it plays, early or late.
            bool whileStarting = random.Next(5) == 0;
            int waitMs = whileStarting ? random.Next(100, 3000) : random.Next(300, 15_000);
            int endedBefore = EndedAccounts(data);
            long killWall = 0;
            var snapshots = new List<(long At, long Wall)>();
            // Played for as long as it takes to be killed, with a day going by now and then.
            // A gold piece every few touches keeps the holdings moving, so a save that fell behind shows.
            List<(long At, string Holdings)> played = Play(
                seed,
                new SoakPace(10_000_000, 10_000_000, 2500),
                data,
                clock,
                ["--gold-every", "5"],
                child =>
                {
                    Thread.Sleep(TimeSpan.FromMilliseconds(waitMs));
                    killWall = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
                    child.Kill();
                },
                !whileStarting,
                out string playedEnd,
                out _,
                snapshots
            );
            // While the game loads (at the start, or opening again after a quit) it holds nothing in memory: what it
            // must come back with is what it last held.
            played.RemoveAll(p => p.Holdings == SoakRunner.NothingHeld);
            if (played.Count == 0 && !whileStarting)
            {
                say($"FAULT kill {kill}: the game never played: {playedEnd}");
                wrong++;
                continue;
            }
            long killedAt = played.Count > 0 ? played[^1].At : clock;
            List<(long At, string Holdings)> after = Play(
                seed,
                new SoakPace(0, 10_000_000, 10_000_000),
                data,
                killedAt,
                null,
                true,
                out string afterEnd
            );
            if (after.Count == 0 || after[^1].Holdings == SoakRunner.NothingHeld)
            {
                say($"FAULT kill {kill}: the game did not start again: {afterEnd}");
                wrong++;
                continue;
            }
            // What the game loaded is judged, not what it held after its first seconds: a start can pay at once what
            // the killed game had earned (the forge's levels claimed as its window opens, a run's prize settled).
            string restored = after.Find(p => p.Holdings != SoakRunner.NothingHeld).Holdings;
            clock = after[^1].At;
            // The server may have ended the account before the game heard its answer and wiped its own saves: once
            // more than the game heard of.
            int endings = EndedAccounts(data) - endedBefore;
            bool endedOnServer = endings > Endings(played);
            string? fault = Judge(
                played,
                killedAt,
                restored,
                lastRestored,
                endings,
                new Kill(snapshots, killWall)
            );
            // A kill while the next game starts must come back with what this one held when it closed.
            lastRestored = after[^1].Holdings;
            if (fault != null)
            {
                string story = Story(data, kill, played, after, snapshots, killWall);
                say(
                    $"FAULT kill {kill}: the game came back with {fault}; what it held, in {story}"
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
            int ended = played.FindLastIndex(p => p.Holdings == SoakRunner.AccountEnded);
            if (ended >= 0)
                played = played[(ended + 1)..];
            int match = played.FindLastIndex(p => p.Holdings == restored);
            say(
                (
                    ended >= 0 && played.Count == 0 || endedOnServer
                        ? $"kill {kill}: killed after the account was ended; came back with what it held: nothing, as a new player"
                    : played.Count == 0
                        ? $"kill {kill}: killed while starting; came back with what it held before"
                    : match == played.Count - 1
                        ? $"kill {kill}: killed after {played.Count} changes; came back with what it held last"
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"kill {kill}: killed after {played.Count} changes; came back with what it held until {(killedAt - played[match + 1].At) / 1000.0:0.00} s before"
                    ) + OnItsWay(played[match + 1].At, killedAt, new Kill(snapshots, killWall))
                )
                    + (
                        restored == lastRestored
                            ? ""
                            : $"; its start then paid out, to {lastRestored}"
                    )
            );
        }
        return wrong;
    }

    // What the killed game held and when, the moments its store took them for the disk, and what the game started
    // again reported, into a file beside the save folder: enough to tell where a loss came from.
    static string Story(
        string data,
        int kill,
        List<(long At, string Holdings)> played,
        List<(long At, string Holdings)> after,
        List<(long At, long Wall)> snapshots,
        long killWall
    )
    {
        string file = Path.Combine(
            Path.GetDirectoryName(data)!,
            $"{Path.GetFileName(data)}-kill{kill}.txt"
        );
        var lines = new List<string> { $"killed at wall {killWall}", "played:" };
        lines.AddRange(played.ConvertAll(p => $"  {p.At} {p.Holdings}"));
        lines.Add("taken for the disk (game, wall):");
        lines.AddRange(snapshots.ConvertAll(s => $"  {s.At} {s.Wall}"));
        lines.Add("started again:");
        lines.AddRange(after.ConvertAll(p => $"  {p.At} {p.Holdings}"));
        File.WriteAllLines(file, lines);
        return file;
    }

    /// <summary>
    /// The moments the killed game's preferences store took its values for the disk (game clock and wall clock), and
    /// the wall clock of the kill.
    /// </summary>
    public sealed record Kill(List<(long At, long Wall)> Snapshots, long Wall);

    /// <summary>
    /// Why the holdings a killed game came back with are wrong, or null: they must be what it held at some moment of the
    /// last second before the kill (or the last it held, however long before); a game killed before it played must
    /// come back with what it came back with the time before.
    /// </summary>
    /// <remarks>
    /// The game here runs many times faster than a player's, but the disk does not: a write that takes a quarter of a
    /// second is five seconds of this game's play. Holdings older than a second are still what a player would have
    /// got back when the store took the newer ones within the second of play after they changed, and that write was
    /// under way for less than what is left of the second when the kill came: a player's game, at its own pace, would
    /// have lost less than a second.
    /// </remarks>
    public static string? Judge(
        List<(long At, string Holdings)> played,
        long killedAt,
        string restored,
        string? before,
        int endedOnServer = 0,
        Kill? kill = null
    )
    {
        if (played.Count == 0)
            return before == null || before == restored
                ? null
                : $"{restored}, not what it held before it started ({before})";
        // The player ended the account: what it held until then is gone on purpose. Killed before the next guest
        // signed in, the game must come back as a new player, holding nothing; after that, the new player's holdings
        // are judged alone. The server counts every ending, the game only those it heard the answer of: a new
        // player's account can be ended too, just before the kill, with its game none the wiser.
        int ended = played.FindLastIndex(p => p.Holdings == SoakRunner.AccountEnded);
        if (ended == played.Count - 1 || endedOnServer > Endings(played))
            return HoldsNothing(restored)
                ? null
                : $"{restored}, not a new player's holdings after the account was ended";
        if (ended >= 0)
            played = played[(ended + 1)..];
        // Holdings are held from the moment they are reported until the next report.
        int match = played.FindLastIndex(p => p.Holdings == restored);
        if (
            match == played.Count - 1
            || match >= 0 && killedAt - played[match + 1].At < LossAllowedMs
            || match >= 0 && kill != null && StillWriting(played[match + 1].At, kill)
        )
            return null;
        string found =
            match < 0
                ? "none of its holdings"
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"holdings it had left {(killedAt - played[match + 1].At) / 1000.0:0.0} s before"
                );
        return $"{found}: {restored} (last held {played[^1].Holdings})";
    }

    // How many times the game heard that the account was ended: each run of the mark counts once.
    static int Endings(List<(long At, string Holdings)> played)
    {
        int count = 0;
        for (int i = 0; i < played.Count; i++)
        {
            if (
                played[i].Holdings == SoakRunner.AccountEnded
                && (i == 0 || played[i - 1].Holdings != SoakRunner.AccountEnded)
            )
                count++;
        }
        return count;
    }

    // The first values taken after the holdings changed at `changedAt` were still on their way to the disk, and a game
    // at a player's pace would have lost less than a second: the play until they were taken and the write's time.
    static bool StillWriting(long changedAt, Kill kill)
    {
        int next = kill.Snapshots.FindIndex(s => s.At > changedAt);
        if (next < 0 || kill.Wall <= 0)
            return false;
        (long at, long wall) = kill.Snapshots[next];
        return at - changedAt + Math.Max(0, kill.Wall - wall) < LossAllowedMs;
    }

    // For holdings older than a second: how long the newer values had been on their way to the disk at the kill.
    static string OnItsWay(long changedAt, long killedAt, Kill kill)
    {
        int next = kill.Snapshots.FindIndex(s => s.At > changedAt);
        return killedAt - changedAt < LossAllowedMs || next < 0
            ? ""
            : string.Create(
                CultureInfo.InvariantCulture,
                $", the newer ones taken {kill.Snapshots[next].At - changedAt} ms of play after and {kill.Wall - kill.Snapshots[next].Wall} ms on their way to the disk"
            );
    }

    // How many accounts the save folder's server has ended (the player asked for it in the settings window).
    static int EndedAccounts(string data)
    {
        string file = Path.Combine(data, "server", "server.db");
        if (!File.Exists(file))
            return 0;
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={file};Mode=ReadOnly;Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM users WHERE deleted = 1";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    // A new player's holdings: every resource at zero.
    static bool HoldsNothing(string holdings) =>
        holdings != SoakRunner.NothingHeld
        && holdings != SoakRunner.AccountEnded
        && Array.TrueForAll(holdings.Split(';', StringSplitOptions.RemoveEmptyEntries), held =>
            held.EndsWith("=0", StringComparison.Ordinal)
        );

    // Plays one child on the save folder and gathers its holdings as it reports them. A child that is not killed
    // must end cleanly: what it says went wrong comes back in `end`.
    static List<(long At, string Holdings)> Play(
        int seed,
        SoakPace pace,
        string data,
        long clock,
        Action<Process>? killer,
        bool killOncePlaying,
        out string end
    ) => Play(seed, pace, data, clock, [], killer, killOncePlaying, out end, out _);

    /// <summary>As above, with more arguments for the child; `player` is the user id it ended as.</summary>
    internal static List<(long At, string Holdings)> Play(
        int seed,
        SoakPace pace,
        string data,
        long clock,
        IEnumerable<string> extra,
        Action<Process>? killer,
        bool killOncePlaying,
        out string end,
        out string player,
        List<(long At, long Wall)>? snapshots = null
    )
    {
        var args = SoakCommand.Arguments(seed, pace, Path.GetDirectoryName(data)!);
        args.AddRange(["--keep", "--data", data]);
        if (clock > 0)
            args.AddRange(["--clock", clock.ToString(CultureInfo.InvariantCulture)]);
        args.AddRange(extra);
        string ended = "";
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
                    // The game plays once it holds something: the frames of its loading tell nothing held yet.
                    if (parts[1] != SoakRunner.NothingHeld)
                        first.Set();
                }
                else if (line.StartsWith(SoakCommand.SnapshotMark, StringComparison.Ordinal))
                {
                    string[] parts = line[SoakCommand.SnapshotMark.Length..].Split(' ', 2);
                    lock (held)
                        snapshots?.Add(
                            (
                                long.Parse(parts[0], CultureInfo.InvariantCulture),
                                long.Parse(parts[1], CultureInfo.InvariantCulture)
                            )
                        );
                }
                else if (line.StartsWith("soak-problem: ", StringComparison.Ordinal))
                    lock (held)
                        faults.Add(line);
                else if (line.StartsWith(SoakCommand.PlayerMark, StringComparison.Ordinal))
                    ended = line[SoakCommand.PlayerMark.Length..];
            }
            first.Set();
        });
        reader.Start();
        if (killer != null && (!killOncePlaying || first.Wait(StartLimit)) && !child.HasExited)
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
        player = ended;
        return held;
    }
}
