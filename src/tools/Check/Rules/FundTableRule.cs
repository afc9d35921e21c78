/*
 * Reports breaches in the fund table one fund at a time. The cells of a fund are first folded into
 * one record per stage, which holds the lowest and highest progress and the product of the stage's
 * first cell. Stage numbering and overlap are then judged from those records, so the folding loop
 * must finish before the two later checks.
 */
using System.Collections.Generic;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Funds are keyed by their type; their stages run 1, 2, 3 ... in rising progress without overlapping, and all
/// cells of a stage sell it as the same product.
/// </summary>
public sealed class FundTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (
            content.Table("fund") is not { } table
            || table.Root["configs"] is not { Kind: JsonKind.Object } funds
        )
            return;
        foreach (var fund in funds.Members)
        {
            // The type is compared as culture-free text with the row's key; a missing type gives
            // null, which differs from the key and is reported too.
            if (
                fund.Value.GetNumber("type")
                    ?.ToString(System.Globalization.CultureInfo.InvariantCulture) != fund.Name
            )
                report.Fault(
                    table.File,
                    fund.Value.Line,
                    $"configs.{fund.Name} needs the type {fund.Name}"
                );
            if (fund.Value["cellConfigs"] is not { Kind: JsonKind.Object } cells)
                continue;
            // Sorted, because both checks below need the stages in rising order, whatever order
            // the cells are written in.
            var ranges = new SortedDictionary<int, (double min, double max, double product)>();
            foreach (var cell in cells.Members)
            {
                int stage = (int)(cell.Value.GetNumber("stage") ?? 0);
                double progress = cell.Value.GetNumber("progress") ?? 0;
                double product = cell.Value.GetNumber("shopProductId") ?? 0;
                if (!ranges.TryGetValue(stage, out var range))
                    ranges[stage] = (progress, progress, product);
                else
                {
                    if (product != range.product)
                        report.Fault(
                            table.File,
                            cell.Value.Line,
                            $"configs.{fund.Name}.cellConfigs.{cell.Name} sells stage {stage} as another product"
                        );
                    ranges[stage] = (
                        System.Math.Min(range.min, progress),
                        System.Math.Max(range.max, progress),
                        range.product
                    );
                }
            }
            // A cell without a stage was filed under 0 and fails here; stages 1 and 3 fail against
            // 1, 2. No cells at all passes.
            if (!ranges.Keys.SequenceEqual(Enumerable.Range(1, ranges.Count)))
                report.Fault(
                    table.File,
                    fund.Value.Line,
                    $"configs.{fund.Name} needs stages numbered 1, 2, 3 ..."
                );
            double last = double.NegativeInfinity;
            foreach (var (stage, range) in ranges)
            {
                // Touching counts as overlap: if stage 1 spans 10 to 30, stage 2 must start above
                // 30.
                if (range.min <= last)
                    report.Fault(
                        table.File,
                        fund.Value.Line,
                        $"configs.{fund.Name} stage {stage} starts at or below the end of the stage before it"
                    );
                last = range.max;
            }
        }
    }
}
