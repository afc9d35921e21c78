using System.Collections.Generic;
using System.Globalization;
using Zenthra.Modes.Chapters;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every chapter of every mode but the duels has stages, each of them a row of the stage table, and a background that exists:
/// a chapter without them cannot start, or starts into an empty field. A chapter's chest is one its table holds.
/// </summary>
public sealed class ChapterTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        JsonValue? stages = content.Table("stage")?.Root["config"];
        JsonValue? backgrounds = content.Table("bg")?.Root["config"];
        foreach (var (table, rows, mode) in ChapterTables.Each(content))
        foreach (JsonMember row in rows.Members)
            checkRow(table, row, mode, stages, backgrounds, report);
    }

    private static void checkRow(
        TableSource table,
        JsonMember row,
        int mode,
        JsonValue? stages,
        JsonValue? backgrounds,
        CheckReport report
    )
    {
        int bg = (int)(row.Value.GetNumber("bgId") ?? ChapterConfig.DefaultBgId);
        string bgKey = bg.ToString(CultureInfo.InvariantCulture);
        if (backgrounds != null && backgrounds[bgKey] == null)
            report.Fault(
                table.File,
                row.Value.Line,
                $"config.{row.Name} plays on the background {bgKey}, which the bg table lacks"
            );
        // A chapter's chest porters carry the chest its rule names; a missing one leaves them empty-handed.
        if (row.Value["chestRewardRule"]?.GetNumber("rewardId") is { } chest)
        {
            string chestKey = ((int)chest).ToString(CultureInfo.InvariantCulture);
            if (table.Root["chestReward"]?["reward"]?[chestKey] == null)
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} hands its chest porters the chest {chestKey}, which chestReward.reward lacks"
                );
        }
        // A duel chapter fights the period's boss on a stage the game builds for it.
        if (row.Value["mode"]?.GetString("type") == ChapterModeConfig.Duel)
            return;
        if (stageRuns(table.Root, row) is not { } runs)
        {
            report.Fault(
                table.File,
                row.Value.Line,
                $"config.{row.Name} has no stage list: no \"stageRule\" entry under its id or its fallback"
            );
            return;
        }
        if (
            !int.TryParse(
                row.Name,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int chapter
            )
        )
            return;
        foreach (JsonValue run in runs)
        {
            int start = (int)(run.GetNumber("startIndex") ?? 0);
            int stop = (int)(run.GetNumber("stopIndex") ?? 0);
            for (int i = start; i <= stop; i++)
            {
                string stage = ChapterConfigRoot.stageIdByMode(mode, chapter, i);
                if (stages != null && stages[stage] == null)
                    report.Fault(
                        table.File,
                        run.Line,
                        $"config.{row.Name} plays the stage {stage}, which the stage table lacks"
                    );
            }
        }
    }

    private static IReadOnlyList<JsonValue>? stageRuns(JsonValue root, JsonMember row)
    {
        JsonValue? rules = root["stageRule"];
        bool survival = row.Value["mode"]?.GetString("type") == ChapterModeConfig.Survival;
        JsonValue? entry = rules?[row.Name]
            ?? rules?[survival ? ChapterModeConfig.Survival : "normal"];
        return entry?["stageRule"] is { Kind: JsonKind.Array } list ? list.Items : null;
    }
}
