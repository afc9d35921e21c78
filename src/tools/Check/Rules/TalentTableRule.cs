using System.Collections.Generic;
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The talent draw needs its price and its random cycle, and every talent the opening hands out must still be
/// drawable when its turn comes: open by then and not raised to its top level by the entries before it. The talents
/// of one class make one line of the talent totals, so they share its title and its sum.
/// </summary>
public sealed class TalentTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("talent") is not { } table)
            return;
        CheckTotalsLines(table, report);
        CheckDraw(table, report);
    }

    // A totals line is titled by whichever talent of its class was learned first and shows the class's sum beside
    // it: a title with an amount would give that one talent's level next to the sum, and two talents of one class
    // with different texts would title the line by the order of the draws.
    static void CheckTotalsLines(TableSource table, CheckReport report)
    {
        if (table.Root["config"] is not { Kind: JsonKind.Object } config)
            return;
        var firstOfClass = new Dictionary<string, (string id, string? title, string? sum)>();
        foreach (JsonMember member in config.Members)
        {
            JsonValue talent = member.Value;
            string? title = talent.GetString("propertyDesc");
            string? sum = talent.GetString("propertyKey");
            if (title != null && title.Contains('['))
                report.Fault(
                    table.File,
                    talent["propertyDesc"]!.Line,
                    $"talent {member.Name} titles its totals line \"{title}\" with an amount; the sum beside it is the line's only amount"
                );
            if (talent.GetString("className") is not { } className)
                continue;
            if (!firstOfClass.TryGetValue(className, out var first))
            {
                firstOfClass[className] = (member.Name, title, sum);
                continue;
            }
            if (first.title != title || first.sum != sum)
                report.Fault(
                    table.File,
                    member.Line,
                    $"talent {member.Name} shares the totals line of {className} with talent {first.id}, but not its propertyDesc and propertyKey"
                );
        }
    }

    static void CheckDraw(TableSource table, CheckReport report)
    {
        JsonValue root = table.Root;
        if (root["select"] is not { } select)
        {
            report.Fault(table.File, root.Line, "the table has no select, so there is no draw");
            return;
        }
        if (select["cost"] == null)
            report.Fault(table.File, select.Line, "select has no cost, so a draw has no price");
        if (select["random"] == null)
            report.Fault(
                table.File,
                select.Line,
                "select has no random cycle for the draws after the opening"
            );
        if (select["sequence"] is not { Kind: JsonKind.Array } sequence)
            return;
        var handedOut = new Dictionary<string, int>();
        for (int n = 0; n < sequence.Items.Count; n++)
        {
            JsonValue entry = sequence.Items[n];
            string id = entry.Text;
            if (root["config"]?[id] is not { } talent)
            {
                report.Fault(
                    table.File,
                    entry.Line,
                    $"select.sequence names talent {id}, which has no row"
                );
                continue;
            }
            double opensAt = talent.GetNumber("unlockSelectCount") ?? 0;
            if (opensAt > n)
                report.Fault(
                    table.File,
                    entry.Line,
                    $"select.sequence hands out talent {id} at draw {n + 1}, but it opens only after {opensAt.ToString(CultureInfo.InvariantCulture)} draws"
                );
            int before = handedOut.GetValueOrDefault(id);
            if (before >= (talent.GetNumber("maxLevel") ?? 0))
                report.Fault(
                    table.File,
                    entry.Line,
                    $"select.sequence hands out talent {id} at draw {n + 1}, after the opening has already raised it to its top level"
                );
            handedOut[id] = before + 1;
        }
    }
}
