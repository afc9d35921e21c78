using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The friend table opens by a row of the unlock table and has an invite task for the invite page to show. The
/// server sends the whole invite total every time, so an invite task must keep the highest total ("max"): adding
/// it up would count the same friends again at every start.
/// </summary>
public sealed class FriendTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("friend") is not { } table)
            return;
        string unlock = (table.Root.GetNumber("unlockId") ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        if (content.Table("unlockSystem")?.Root["config"]?[unlock] == null)
            report.Fault(
                table.File,
                table.Root.Line,
                $"unlockId {unlock} names no row of the unlock table"
            );
        if (table.Root["task"] is not { Kind: JsonKind.Object, Members.Count: > 0 } tasks)
        {
            report.Fault(table.File, table.Root.Line, "the friend table has no invite task");
            return;
        }
        foreach (JsonMember task in tasks.Members)
        {
            if ((task.Value.GetNumber("count") ?? 0) <= 0)
                report.Fault(table.File, task.Line, $"task {task.Name} needs a count above 0");
            if (task.Value.GetString("type") == "YQHY" && task.Value.GetString("cal") != "max")
                report.Fault(
                    table.File,
                    task.Line,
                    $"invite task {task.Name} must count with \"max\""
                );
        }
    }
}
