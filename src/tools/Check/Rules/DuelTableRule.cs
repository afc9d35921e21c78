/*
 * Checks four tables the duel depends on: the two rank tables through the shared checkTiers, the
 * duel chapter through checkChapter, and the foe table for one boss. Each part looks up its own
 * table and passes over a missing one, so the order of the calls does not matter and one part's
 * early return leaves the others running.
 */
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The duel league: the windows and duel window read the title and promotion count of tiers 1 to 4 unchecked, a
/// band must name real places, the duel chapter must be a timed duel with its entry chest, and the fallback boss
/// 8901 must be a foe.
/// </summary>
public sealed class DuelTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        checkTiers(content, report, "duelRank", 4);
        // The same rules hold for both rank tables; only the number of tiers differs, 4 above and
        // 6 here.
        checkTiers(content, report, "pvpRank", 6);
        checkChapter(content, report);
        // A foe table that is absent or has no "config" is passed over; the fault is for a list of
        // foes that lacks this one.
        if (content.Table("foe")?.Root["config"] is { } foes && foes["8901"] == null)
            report.Fault(
                content.Table("foe")!.File,
                foes.Line,
                "the duel's fallback boss 8901 is missing"
            );
    }

    private static void checkTiers(ContentSet content, CheckReport report, string module, int tiers)
    {
        if (content.Table(module) is not { } table)
            return;
        if ((table.Root.GetNumber("openId") ?? 0) != 200)
            report.Fault(table.File, table.Root.Line, "openId must name the duel window 200");
        JsonValue? rows = table.Root["config"];
        for (int tier = 1; tier <= tiers; tier++)
        {
            string key = tier.ToString(CultureInfo.InvariantCulture);
            // A missing tier is reported against the whole table, as it has no line of its own,
            // and the later tiers are still checked.
            if (rows?[key] is not { } row)
            {
                report.Fault(table.File, table.Root.Line, $"tier {key} is missing");
                continue;
            }
            if (string.IsNullOrEmpty(row.GetString("name")))
                report.Fault(table.File, row.Line, $"tier {key} has no name");
            if (row["stage"] is not { Kind: JsonKind.Array } bands)
                continue;
            foreach (JsonValue band in bands.Items)
            {
                double begin = band.GetNumber("beginIndex") ?? 0;
                double end = band.GetNumber("endIndex") ?? 0;
                // Places count from 1. An end of 0, or none, sets no upper limit here: 5 to 0
                // passes, 5 to 5 is one place and passes, 5 to 3 is a fault, and so is a band
                // without a beginning.
                if (begin < 1 || end != 0 && end < begin)
                    report.Fault(
                        table.File,
                        band.Line,
                        $"tier {key} has a band of no places ({begin} to {end})"
                    );
            }
        }
    }

    private static void checkChapter(ContentSet content, CheckReport report)
    {
        if (content.Table("duelChapter") is not { } table)
            return;
        if (table.Root["config"]?["1"] is not { } chapter)
        {
            report.Fault(table.File, table.Root.Line, "the duel has no chapter 1");
            return;
        }
        JsonValue? mode = chapter["mode"];
        // A chapter without "mode" fails the first test, so mode is not null when the duration is
        // read.
        if (mode?.GetString("type") != "duel" || (mode.GetNumber("duration") ?? 0) <= 0)
            report.Fault(table.File, chapter.Line, "chapter 1 must be a duel with a duration");
        JsonValue? chest = table.Root["duelEnterReward"];
        if (
            chest == null
            || (chest.GetNumber("count") ?? 0) < 1
            || chest["reward"] is not { Kind: JsonKind.Object }
        )
            report.Fault(
                table.File,
                table.Root.Line,
                "duelEnterReward needs a count of at least 1 and a reward"
            );
    }
}
