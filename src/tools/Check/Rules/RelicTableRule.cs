/*
 * Walks the config rows of the relic table and turns each relic's quality into the text key of a
 * chip row, reporting qualities outside the range and those without such a row.
 */
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>Every relic has a quality with its star colour and a chip row, or it could never be unlocked or raised.</summary>
public sealed class RelicTableRule : ContentRule
{
    const int MaxQuality = 4;

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("relic") is not { } table || table.Root["config"] is not { } relics)
            return;
        JsonValue? chips = table.Root["chip"];
        foreach (JsonMember relic in relics.Members)
        {
            // A relic without a quality counts as 0 and so fails the range test. Without a chip
            // section, each relic in range is reported instead.
            double quality = relic.Value.GetNumber("quality") ?? 0;
            string key = quality.ToString(CultureInfo.InvariantCulture);
            if (quality is < 1 or > MaxQuality)
                report.Fault(
                    table.File,
                    relic.Line,
                    $"config.{relic.Name} has quality {key}; relics go from 1 to {MaxQuality}"
                );
            else if (chips?[key] == null)
                report.Fault(
                    table.File,
                    relic.Line,
                    $"config.{relic.Name} has quality {key}, which has no chip row"
                );
        }
    }
}
