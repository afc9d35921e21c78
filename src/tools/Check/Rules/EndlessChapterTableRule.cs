using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The endless tower counts five floors a band and fills its milestone chests from the first one: a band of any
/// other length, or a table without chest 1, misnumbers the floors or leaves later chests with nothing to copy. Its
/// backgrounds keep a raised copy of every layer, which the leap to the next floor brings down into view.
/// </summary>
public sealed class EndlessChapterTableRule : ContentRule
{
    private const int FloorsPerBand = 5;

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("endlessChapter") is not { } table)
            return;
        if (table.Root["onceReward"]?["1"] == null)
            report.Fault(
                table.File,
                table.Root.Line,
                "onceReward has no chest 1, which the later bands copy"
            );
        if (table.Root["config"] is not { Kind: JsonKind.Object } rows)
            return;
        foreach (JsonMember row in rows.Members)
        {
            JsonValue? runs = (
                table.Root["stageRule"]?[row.Name] ?? table.Root["stageRule"]?["normal"]
            )?["stageRule"];
            int floors = 0;
            if (runs is { Kind: JsonKind.Array })
                foreach (JsonValue run in runs.Items)
                    floors += (int)(
                        (run.GetNumber("stopIndex") ?? 0) - (run.GetNumber("startIndex") ?? 0) + 1
                    );
            if (floors != FloorsPerBand)
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} has {floors} floors; every band has {FloorsPerBand}"
                );
            if (row.Value.GetNumber("bgId") is { } bgId)
                CheckStoreyAbove(content, table, row, bgId.ToString(), report);
        }
    }

    // The leap drops every layer by a screen's height: a layer with no raised copy leaves a black void behind it.
    static void CheckStoreyAbove(
        ContentSet content,
        TableSource table,
        JsonMember row,
        string bgId,
        CheckReport report
    )
    {
        JsonValue? bg = content.Table("bg")?.Root;
        string? category = bg?["config"]?[bgId]?["category"]?.Text;
        if (
            category == null
            || bg?["category"]?[category]?["bgs"] is not { Kind: JsonKind.Array } layers
        )
            return;
        var raised = new HashSet<string>();
        foreach (JsonValue layer in layers.Items)
            if (layer.GetBool("isUpperBg") == true)
                raised.Add(layer.GetString("scene") ?? "");
        foreach (JsonValue layer in layers.Items)
        {
            string scene = layer.GetString("scene") ?? "";
            if (layer.GetBool("isUpperBg") != true && !raised.Contains(scene))
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} climbs background {bgId}, whose layer \"{scene}\" has no raised copy to come down when the hero leaps a floor"
                );
        }
    }
}
