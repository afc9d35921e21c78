/*
 * Checks the beginner packs against their own table and the two tables they lean on, unlockSystem
 * for the entry that opens them and shopProduct for what sells them. An absent beginnerPack table
 * ends the check without a fault. The unlock entry comes before the packs are read, so its fault
 * appears even when config is missing.
 */
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Beginner packs the window can show: at most three, each sold by a beginner pack product, styled by a tier,
/// with day rewards numbered 1 to n, and the unlock entry they wait for.
/// </summary>
public sealed class BeginnerPackTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("beginnerPack") is not { } table)
            return;
        if (content.Table("unlockSystem")?.Root["config"]?["24"] == null)
            report.Fault(
                table.File,
                table.Root.Line,
                "unlock entry 24, which the beginner packs wait for, does not exist"
            );
        if (table.Root["config"] is not { Kind: JsonKind.Object } packs)
            return;
        // Too many packs is a single fault on the map; each pack is still examined below.
        if (packs.Members.Count > 3)
            report.Fault(
                table.File,
                packs.Line,
                $"{packs.Members.Count} packs; the window shows at most 3"
            );
        foreach (var pack in packs.Members)
        {
            string where = $"config.{pack.Name}";
            // The id serves as a text key; a missing one becomes "0", which the message then
            // shows.
            string product = pack.Value["shopProductId"]?.Text ?? "0";
            if (
                content.Table("shopProduct")?.Root["config"]?[product]?.GetString("type")
                != "beginnerPack"
            )
                report.Fault(
                    table.File,
                    pack.Value.Line,
                    $"{where} is sold by product {product}, which is no beginner pack product"
                );
            if (pack.Value.GetString("tier") is not { Length: > 0 })
                report.Fault(table.File, pack.Value.Line, $"{where} has no tier page");
            if ((pack.Value.GetNumber("duration") ?? 0) < 1)
                report.Fault(
                    table.File,
                    pack.Value.Line,
                    $"{where} is never on offer (duration below 1 s)"
                );
            int days = pack.Value["reward"] is { Kind: JsonKind.Object } r ? r.Members.Count : 0;
            // The number of entries sets the days expected: keys 1, 2 and 4 make three days, and
            // day 3 is reported missing.
            for (int day = 1; day <= days; day++)
                if (
                    pack.Value["reward"]?[
                        day.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    ] == null
                )
                    report.Fault(
                        table.File,
                        pack.Value.Line,
                        $"{where} has no reward for day {day}; days run 1 to {days}"
                    );
        }
    }
}
