using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The endless tower counts five floors a band and fills its milestone chests from the first one: a band of any
/// other length, or a table without chest 1, misnumbers the floors or leaves later chests with nothing to copy.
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
        }
    }
}
