using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Foes;
using Zenthra.Modes.Chapters;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Chest foes and chest rules go together: a chapter of any mode whose rule names a chest must send chest foes, or
/// the chest is never carried, and chest foes in a chapter without the rule break open empty.
/// </summary>
public sealed class ChapterChestFoesRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        var world = new World(content);
        foreach (var (table, rows, mode) in ChapterTables.Each(content))
            check(table, rows, mode, world, report);
    }

    static void check(TableSource table, JsonValue rows, int mode, World world, CheckReport report)
    {
        foreach (JsonMember row in rows.Members)
        {
            // A duel chapter fights the period's boss on a stage the game builds for it.
            if (row.Value["mode"]?.GetString("type") == ChapterModeConfig.Duel)
                continue;
            if (
                !int.TryParse(
                    row.Name,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int chapter
                )
            )
                continue;
            int chests = 0;
            foreach (JsonValue run in stageRuns(table.Root, row))
            {
                int start = (int)(run.GetNumber("startIndex") ?? 0);
                int stop = (int)(run.GetNumber("stopIndex") ?? 0);
                for (int i = start; i <= stop; i++)
                    chests += world.chestFoesOfStage(
                        ChapterConfigRoot.stageIdByMode(mode, chapter, i)
                    );
            }
            bool rule = row.Value["chestRewardRule"] is { Kind: JsonKind.Object };
            if (rule && chests == 0)
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} names a chest, but none of its stages sends a chest foe to carry it"
                );
            else if (!rule && chests > 0)
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} sends {chests.ToString(CultureInfo.InvariantCulture)} chest foes, but has no chestRewardRule: they carry nothing"
                );
        }
    }

    static IReadOnlyList<JsonValue> stageRuns(JsonValue root, JsonMember row)
    {
        JsonValue? rules = root["stageRule"];
        bool survival = row.Value["mode"]?.GetString("type") == ChapterModeConfig.Survival;
        JsonValue? entry = rules?[row.Name]
            ?? rules?[survival ? ChapterModeConfig.Survival : "normal"];
        return entry?["stageRule"] is { Kind: JsonKind.Array } list ? list.Items : [];
    }

    /// <summary>The stage, wave, group and foe tables, walked from a stage down to its foes' bodies.</summary>
    sealed class World(ContentSet content)
    {
        readonly JsonValue? stages = content.Table("stage")?.Root["config"];
        readonly JsonValue? waves = content.Table("wave")?.Root["config"];
        readonly JsonValue? groups = content.Table("chapterGroup")?.Root["config"];
        readonly JsonValue? foes = content.Table("foe")?.Root["config"];
        readonly JsonValue? bodies = content.Table("foeProperty")?.Root["config"];

        public int chestFoesOfStage(string stage)
        {
            int n = 0;
            foreach (string wave in ids(stages?[stage]?["wave"]))
            foreach (string group in ids(waves?[wave]?["group"]))
            foreach (JsonValue step in items(groups?[group]?["enemy"]))
            foreach (string foe in ids(step["enemy"]))
                if (isChest(foe))
                    n++;
            return n;
        }

        bool isChest(string foe)
        {
            double? body = foes?[foe]?["basic"]?.GetNumber("property");
            if (body is not double id)
                return false;
            JsonValue? row = bodies?[((int)id).ToString(CultureInfo.InvariantCulture)];
            return (int)(row?.GetNumber("character") ?? 0) == FoeCharacter.Chest;
        }

        // Ids of a list; a negative id (turned around, or from the other side) names the same row.
        static IEnumerable<string> ids(JsonValue? list)
        {
            foreach (JsonValue item in items(list))
                if (item.Kind == JsonKind.Number)
                    yield return System
                        .Math.Abs((int)item.AsDouble())
                        .ToString(CultureInfo.InvariantCulture);
        }

        static IReadOnlyList<JsonValue> items(JsonValue? value) =>
            value is { Kind: JsonKind.Array } list ? list.Items : [];
    }
}
