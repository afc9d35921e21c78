using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Zenthra.Foundation.Store;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools.Soak;

/// <summary>
/// Damages the save and brings it back: a game plays with its server stopped for a while in mid-play, then runs
/// untouched until its uploads are done and closes; its preferences file is then truncated or garbled, and the game
/// started on it must tell the player, keep the damaged file aside, and come back as the same player holding what it
/// held at the close. Two rounds in four damage the file's second copy as well, so that only the server still knows
/// what was held; the others leave the copy to bring it back.
/// </summary>
public static class DamageSoak
{
    const int Touches = 500;
    const int ServerDownFor = 200;
    const int SettleSeconds = 70;

    // What a deliberately damaged save writes to the log as it is read.
    public static readonly string[] DamageLines =
    [
        "Preferences at ",
        " json: unreadable, ",
        " is unreadable; kept as ",
        " pack text: ",
        "The pack entry of ",
    ];

    public const string NotTold = "the player was not told the save was damaged";

    /// <summary>
    /// Runs the damages one after another on one save folder, from an empty save or (deep) from a player five chapters
    /// in; returns how many did not come back whole.
    /// </summary>
    public static int Run(
        int damages,
        int firstSeed,
        string folder,
        Action<string> say,
        bool deep = false
    )
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        string data = Path.Combine(folder, "data");
        var random = new Random(firstSeed);
        long clock = 0;
        int wrong = 0;
        for (int round = 1; round <= damages; round++)
        {
            int seed = firstSeed + round;
            int downAt = random.Next(30, Touches - ServerDownFor - 100);
            var played = KillSoak.Play(
                seed,
                new SoakPace(Touches, 10_000_000, 10_000_000),
                data,
                clock,
                [
                    "--settle",
                    SettleSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--server-down-at",
                    downAt.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--gold-while-down",
                    (1000 * round).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    .. deep && round == 1 ? new[] { "--deep" } : [],
                ],
                null,
                true,
                out string playedEnd,
                out string player
            );
            if (played.Count == 0 || playedEnd.Length > 0 || player.Length == 0)
            {
                say($"FAULT damage {round}: the game did not play to its close: {playedEnd}");
                wrong++;
                continue;
            }
            string closedWith = played[^1].Holdings;
            clock = played[^1].At;
            string prefs = Path.Combine(data, Zenthra.Foundation.PlayerPrefs.FileName);
            bool truncate = round % 2 == 1;
            bool copyToo = (round - 1) / 2 % 2 == 0;
            byte[] damaged = Damage(prefs, truncate, random);
            string copy = Zenthra.Engine.Assets.PreferencesStore.BackupOf(prefs);
            if (copyToo && File.Exists(copy))
                Damage(copy, truncate, random);
            var after = KillSoak.Play(
                seed,
                new SoakPace(0, 10_000_000, 10_000_000),
                data,
                clock,
                ["--damaged", "--settle", "10"],
                null,
                true,
                out string afterEnd,
                out string cameBackAs
            );
            string how = (truncate ? "truncated" : "garbled") + (copyToo ? " with its copy" : "");
            string? fault =
                after.Count == 0 ? "the game did not start again"
                : afterEnd.Length > 0 ? afterEnd
                : cameBackAs != player ? $"it came back as player {cameBackAs}, not {player}"
                : after[^1].Holdings != closedWith
                    ? $"it came back holding {after[^1].Holdings}, not {closedWith}"
                : !KeptAside(prefs, damaged) ? "the damaged file was not kept aside"
                : null;
            if (fault != null)
            {
                say($"FAULT damage {round} ({how}): {fault}");
                wrong++;
                continue;
            }
            clock = after[^1].At;
            say(
                $"damage {round}: {how}, server down from touch {downAt} for a while; came back as the same player with all it held"
            );
        }
        return wrong;
    }

    /// <summary>
    /// A child's faults: on a save damaged on purpose the lines that report the damage are expected, and the player
    /// must have been told.
    /// </summary>
    public static List<string> Faults(IReadOnlyList<string> problems, bool damaged)
    {
        if (!damaged)
            return problems.ToList();
        var faults = problems
            .Where(p => !DamageLines.Any(line => p.Contains(line, StringComparison.Ordinal)))
            .ToList();
        if (SaveDamage.timesTold == 0)
            faults.Add(NotTold);
        return faults;
    }

    // Cuts the file short, or writes bytes no text holds over a stretch of it, until it no longer reads as a store.
    static byte[] Damage(string path, bool truncate, Random random)
    {
        byte[] whole = File.ReadAllBytes(path);
        byte[] damaged;
        do
        {
            if (truncate)
                damaged = whole[..random.Next(1, whole.Length)];
            else
            {
                damaged = (byte[])whole.Clone();
                int at = random.Next(0, Math.Max(1, whole.Length - 64));
                for (int i = at; i < Math.Min(whole.Length, at + 64); i++)
                    damaged[i] = (byte)random.Next(0, 32);
            }
        } while (Reads(damaged));
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    static bool Reads(byte[] bytes)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static bool KeptAside(string prefs, byte[] damaged) =>
        Directory
            .GetFiles(Path.GetDirectoryName(prefs)!, Path.GetFileName(prefs) + ".damaged-*")
            .Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
}
