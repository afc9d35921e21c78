/*
 * Checks each pass of the bp table for unbroken level numbers, points on each level and
 * well-formed tasks. Check does it in one walk: it first makes sure that pass 1 exists, then
 * gathers a pass's level numbers while testing their counts, compares them with 1 to n, and turns
 * to the tasks last. Faults are added to the report and the walk goes on, except when pass 1 is
 * missing.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The battle pass: a season runs pass 1 and reads the upgrade-all offer on every tick; levels run 1, 2, 3 ...
/// without gaps, each with points to collect; tasks are daily or repeating, with a target above 0.
/// </summary>
public sealed class BpTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("bp") is not { } table)
            return;
        if (table.Root["upgradeAllConfig"] is not { Kind: JsonKind.Object })
            report.Fault(table.File, table.Root.Line, "the table has no upgradeAllConfig");
        // Without pass 1 the check ends here, so other passes in the table are not looked at.
        if (table.Root["config"] is not { Kind: JsonKind.Object } passes || passes["1"] == null)
        {
            report.Fault(table.File, table.Root.Line, "the table has no pass 1");
            return;
        }
        foreach (var pass in passes.Members)
        {
            var levels = new List<int>();
            if (pass.Value["reward"] is { Kind: JsonKind.Object } rewards)
                foreach (var level in rewards.Members)
                {
                    // Only a name that is a whole number joins the list, but the count below is
                    // tested for every level.
                    if (
                        int.TryParse(
                            level.Name,
                            NumberStyles.Integer,
                            CultureInfo.InvariantCulture,
                            out int lv
                        )
                    )
                        levels.Add(lv);
                    // A missing count is taken as 0 and reported.
                    if ((level.Value.GetNumber("count") ?? 0) <= 0)
                        report.Fault(
                            table.File,
                            level.Value.Line,
                            $"config.{pass.Name}.reward.{level.Name} needs a count of points above 0"
                        );
                }
            // The comparison goes by position, so levels written out of order must be sorted
            // first. Levels 1, 2, 4 are held against 1, 2, 3 and fail at the third. The empty list
            // has its own test because it would equal an empty range.
            levels.Sort();
            if (levels.Count == 0 || !levels.SequenceEqual(Enumerable.Range(1, levels.Count)))
                report.Fault(
                    table.File,
                    pass.Value.Line,
                    $"config.{pass.Name} needs levels numbered 1, 2, 3 ... without gaps"
                );
            // Tasks are optional: a pass without them is done here.
            if (pass.Value["task"] is not { Kind: JsonKind.Object } tasks)
                continue;
            foreach (var task in tasks.Members)
            {
                string? category = task.Value.GetString("category");
                // A missing category is null and fails as well.
                if (category is not ("day" or "repeat"))
                    report.Fault(
                        table.File,
                        task.Value.Line,
                        $"config.{pass.Name}.task.{task.Name} has the category \"{category}\"; a task is \"day\" or \"repeat\""
                    );
                if ((task.Value.GetNumber("count") ?? 0) <= 0)
                    report.Fault(
                        table.File,
                        task.Value.Line,
                        $"config.{pass.Name}.task.{task.Name} needs a target above 0"
                    );
            }
        }
    }
}
