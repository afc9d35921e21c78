/*
 * Checks the rune table section by section: Check tests the config rows itself, then hands
 * mergeMaterial, property and chest to a helper each. A helper accepts a section that is missing
 * and reports what it lacks at the nearest line that exists, up to the table's root. A content set
 * without a rune table passes, and a missing config is skipped, while the other three sections are
 * required.
 */
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The rune table holds what the rune code takes for granted: runes of a known quality and category, a merge rule
/// the two-cell merge window can meet for every quality below the top, attack and health for every category at every
/// quality, and a chest with its prices, its strike-count table 1 that starts at no friends, and its rates.
/// </summary>
public sealed class RuneTableRule : ContentRule
{
    const int MaxQuality = 12;
    /// <summary>
    /// Categories count from 1, so 1, 2 and 3 are valid, and CheckValues wants a property row for
    /// each of them.
    /// </summary>
    const int Categories = 3;

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("rune") is not { } table)
            return;
        JsonValue root = table.Root;
        if (root["config"] is { Kind: JsonKind.Object } runes)
            foreach (JsonMember rune in runes.Members)
            {
                // A missing number counts as 0, below both ranges, so a rune without quality and
                // category gets two reports.
                double quality = rune.Value.GetNumber("quality") ?? 0;
                double category = rune.Value.GetNumber("category") ?? 0;
                if (quality is < 1 or > MaxQuality)
                    report.Fault(
                        table.File,
                        rune.Line,
                        $"config.{rune.Name} has quality {quality}; runes go from 1 to {MaxQuality}"
                    );
                if (category is < 1 or > Categories)
                    report.Fault(
                        table.File,
                        rune.Line,
                        $"config.{rune.Name} has category {category}, which has no slots"
                    );
            }
        CheckMerges(table, root["mergeMaterial"], report);
        CheckValues(table, root["property"], report);
        CheckChest(table, root["chest"], report);
    }

    static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void CheckMerges(TableSource table, JsonValue? rules, CheckReport report)
    {
        // Stops short of the top quality, which has nothing to merge into: rows 1 to 11 are
        // required, and a table without mergeMaterial gets eleven reports.
        for (int quality = 1; quality < MaxQuality; quality++)
        {
            JsonValue? rule = rules?[Key(quality)];
            // Takes the row's own line, else the section's, else the root's, so that a missing row
            // still points somewhere useful.
            int line = rule?.Line ?? rules?.Line ?? table.Root.Line;
            if (rule == null)
            {
                report.Fault(
                    table.File,
                    line,
                    $"mergeMaterial has no row {quality}, so runes of quality {quality} never merge"
                );
                continue;
            }
            // A row without sCnt counts as asking for 0 copies, which is accepted, as are 1 and 2.
            double same = rule.GetNumber("sCnt") ?? 0;
            if (same is < 0 or > 2)
                report.Fault(
                    table.File,
                    line,
                    $"mergeMaterial.{quality} asks for {same} more copies; the merge window has two cells"
                );
        }
    }

    static void CheckValues(TableSource table, JsonValue? values, CheckReport report)
    {
        for (int category = 1; category <= Categories; category++)
        {
            // A null at any step carries through to the loop, so a category without values is
            // reported once for each of its 12 qualities, and a missing section gives 3 × 12 = 36
            // reports.
            JsonValue? row = values?[Key(category)]?["property"];
            for (int quality = 1; quality <= MaxQuality; quality++)
                if (row?[Key(quality)] == null)
                    report.Fault(
                        table.File,
                        row?.Line ?? values?.Line ?? table.Root.Line,
                        $"property.{category} has no values for quality {quality}"
                    );
        }
    }

    static void CheckChest(TableSource table, JsonValue? chest, CheckReport report)
    {
        // Has to return here, because the checks below read the chest without testing it for null.
        if (chest == null)
        {
            report.Fault(table.File, table.Root.Line, "the table has no chest");
            return;
        }
        foreach (int price in new[] { 1, 2 })
            if (chest["cost"]?[Key(price)] == null)
                report.Fault(
                    table.File,
                    chest.Line,
                    $"chest.cost has no price {price} ({(price == 1 ? "keys" : "gems")})"
                );
        // The one pattern fails alike for a missing rate, a rate that is no array and an empty
        // array.
        if (chest["rate"] is not { Kind: JsonKind.Array, Items.Count: > 0 })
            report.Fault(table.File, chest.Line, "chest.rate lists no rate for the multiple draw");
        JsonValue? counts = chest["count"];
        if (counts?["1"] == null)
            report.Fault(
                table.File,
                counts?.Line ?? chest.Line,
                "chest.count has no table 1, which every draw falls back to"
            );
        if (counts is not { Kind: JsonKind.Object })
            return;
        foreach (JsonMember count in counts.Members)
        {
            // One rule starting at 0 is enough: start indexes 0 and 5 pass, 1 and 5 do not. A rule
            // without startIndex counts as 0, while a table with no countRule object, or an empty
            // one, is reported.
            bool startsAtNone = false;
            if (count.Value["countRule"] is { Kind: JsonKind.Object } rules)
                foreach (JsonMember rule in rules.Members)
                    startsAtNone |= (rule.Value.GetNumber("startIndex") ?? 0) == 0;
            if (!startsAtNone)
                report.Fault(
                    table.File,
                    count.Line,
                    $"chest.count.{count.Name} has no rule for a player without friends (startIndex 0)"
                );
        }
    }
}
