/*
 * Checks the "dailyAct" table from its shared parts down to each activity. The repeating cells and
 * the rotation are tested once, then each activity is tested for its fifty cells and its tasks.
 * Ids are matched as text against the member names of the JSON objects, which is why Key turns
 * cell numbers into strings.
 */
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The daily activity: every activity has cells 1 to 50 of its own or shared, with exp above 0; the five
/// repeating cells exist; the rotation names activities; every listed task exists.
/// </summary>
public sealed class DailyActTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("dailyAct") is not { } table)
            return;
        JsonValue root = table.Root;
        JsonValue? shared = root["defaultConfig"]?["cellConfigs"];
        JsonValue? repeating = root["defaultConfig"]?["unlimitConfigs"];
        for (int c = 1; c <= 5; c++)
            if (repeating?[Key(c)] == null)
                report.Fault(
                    table.File,
                    root.Line,
                    $"defaultConfig.unlimitConfigs needs the repeating cell {c}"
                );
        // Without activities the rest has nothing to compare with, so one fault is given and the
        // method ends. The repeating cells above are already reported by then.
        if (
            root["configs"] is not { Kind: JsonKind.Object } activities
            || activities.Members.Count == 0
        )
        {
            report.Fault(table.File, root.Line, "the table has no activity");
            return;
        }
        if (
            root["themeConfig"]?["sequence"]
            is not { Kind: JsonKind.Array, Items.Count: > 0 } sequence
        )
            report.Fault(table.File, root.Line, "themeConfig.sequence is empty");
        else
            foreach (JsonValue id in sequence.Items)
                if (activities[id.Text] == null)
                    report.Fault(
                        table.File,
                        id.Line,
                        $"themeConfig.sequence names activity {id.Text}, which does not exist"
                    );
        foreach (var activity in activities.Members)
        {
            for (int c = 1; c <= 50; c++)
            {
                // An activity's own cell hides the shared one completely. If its cell 7 has exp 0
                // and the shared cell 7 has exp 10, the result is still a fault, because the
                // shared cell is read only when the own one is absent.
                JsonValue? cell = activity.Value["cellConfigs"]?[Key(c)] ?? shared?[Key(c)];
                if (cell == null || (cell.GetNumber("exp") ?? 0) <= 0)
                    report.Fault(
                        table.File,
                        activity.Value.Line,
                        $"configs.{activity.Name} has no cell {c} with exp above 0, of its own or shared"
                    );
            }
            // The task list is optional, but each id in it must be a member of taskConfigs.
            if (activity.Value["tasks"] is { Kind: JsonKind.Array } tasks)
                foreach (JsonValue task in tasks.Items)
                    if (root["taskConfigs"]?[task.Text] == null)
                        report.Fault(
                            table.File,
                            task.Line,
                            $"configs.{activity.Name} lists task {task.Text}, which does not exist"
                        );
        }
    }

    /// <summary>
    /// Invariant culture keeps the keys the same on each machine.
    /// </summary>
    private static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);
}
