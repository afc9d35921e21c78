using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Modes.Chapters;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The friends a chapter's road holds. An entry names a main chapter (or a mode's fallback); each of its rows is one
/// of the three friends, met after a fight the chapter has, before its last; a run must plan a book slot of that
/// friend's kind, or the friend never shows; and a friend who can be made is met only in chapters after the one whose
/// passing makes them, so that the first meeting is a greeting, not a shadow.
/// </summary>
public sealed class ChapterEventRule : ContentRule
{
    // The friendship row of each kind of friend.
    static readonly Dictionary<string, string> FriendOfKind = new()
    {
        ["gz"] = "1",
        ["xtj"] = "2",
        ["bz"] = "3",
    };

    static readonly string[] AppearTypes =
    [
        BattleObjectEventSkill.AppearStage,
        BattleObjectEventSkill.AppearInterval,
        BattleObjectEventSkill.AppearKillBoss,
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("chapter") is not { } table)
            return;
        if (table.Root["eventRule"] is not { Kind: JsonKind.Object } entries)
            return;
        JsonValue? chapters = table.Root["config"];
        JsonValue? fortunes = content.Table("book")?.Root["selectFortune"];
        JsonValue? friends = content.Table("npcFriendship")?.Root["config"];
        foreach (JsonMember entry in entries.Members)
        {
            bool fallback = entry.Name is "normal" or ChapterModeConfig.Survival;
            JsonValue? chapter = chapters?[entry.Name];
            if (chapter == null && !fallback)
            {
                report.Fault(
                    table.File,
                    entry.Value.Line,
                    $"eventRule.{entry.Name} names no chapter of the config"
                );
                continue;
            }
            if (entry.Value["eventRule"] is not { Kind: JsonKind.Object } rows)
                continue;
            int stages = chapter != null ? stageCount(table.Root, entry.Name, chapter) : 0;
            foreach (JsonMember row in rows.Members)
            {
                string where = $"eventRule.{entry.Name}.{row.Name}";
                if (!FriendOfKind.TryGetValue(row.Name, out string? friend))
                {
                    report.Fault(
                        table.File,
                        row.Value.Line,
                        $"{where} is no friend of the road (gz, bz, xtj)"
                    );
                    continue;
                }
                string type = row.Value.GetString("appearType")
                    ?? BattleObjectEventSkill.AppearStage;
                if (System.Array.IndexOf(AppearTypes, type) < 0)
                    report.Fault(
                        table.File,
                        row.Value.Line,
                        $"{where} appears by \"{type}\" (stage, interval, killBoss)"
                    );
                if (type == BattleObjectEventSkill.AppearStage && stages > 0)
                    foreach (JsonValue stage in items(row.Value["appear"]))
                    {
                        int n = stage.Kind == JsonKind.Number ? (int)stage.AsDouble() : 0;
                        if (n < 1 || n >= stages)
                            report.Fault(
                                table.File,
                                stage.Line,
                                $"{where} waits after fight {n.ToString(CultureInfo.InvariantCulture)}, but the chapter's fights that go on run 1 to {(stages - 1).ToString(CultureInfo.InvariantCulture)}"
                            );
                    }
                if (fortunes != null && !plansSlot(fortunes, row.Name))
                    report.Fault(
                        table.File,
                        row.Value.Line,
                        $"{where}: no selectFortune row of the book table plans a {row.Name}Counts slot, so the friend never shows"
                    );
                if (
                    chapter != null
                    && friends?[friend] is { } npc
                    && unlockChapter(npc) is int made
                    && int.TryParse(entry.Name, CultureInfo.InvariantCulture, out int id)
                    && id <= made
                )
                    report.Fault(
                        table.File,
                        row.Value.Line,
                        $"{where} is met before the friend is made (by passing chapter {made.ToString(CultureInfo.InvariantCulture)})"
                    );
            }
        }
    }

    static IReadOnlyList<JsonValue> items(JsonValue? value) =>
        value is { Kind: JsonKind.Array } list ? list.Items : [];

    // The fights of a chapter: the length of its stage runs, under its id or its mode's fallback.
    static int stageCount(JsonValue root, string name, JsonValue chapter)
    {
        bool survival = chapter["mode"]?.GetString("type") == ChapterModeConfig.Survival;
        JsonValue? rules = root["stageRule"];
        JsonValue? runs = (
            rules?[name] ?? rules?[survival ? ChapterModeConfig.Survival : "normal"]
        )?["stageRule"];
        int count = 0;
        foreach (JsonValue run in items(runs))
            count +=
                (int)(run.GetNumber("stopIndex") ?? 0)
                - (int)(run.GetNumber("startIndex") ?? 0)
                + 1;
        return count;
    }

    static bool plansSlot(JsonValue fortunes, string kind)
    {
        if (fortunes.Kind != JsonKind.Object)
            return false;
        foreach (JsonMember fortune in fortunes.Members)
            if (fortune.Value[kind + "Counts"] is { Kind: JsonKind.Object } counts)
                foreach (JsonMember count in counts.Members)
                    if (count.Value.Kind == JsonKind.Number && count.Value.AsDouble() > 0)
                        return true;
        return false;
    }

    // The chapter whose passing makes the friend, when a passed chapter is what makes them; null for a friend only
    // announced, or made some other way.
    static int? unlockChapter(JsonValue npc)
    {
        if (npc.GetBool("toBeOpen") == true)
            return null;
        int? chapter = null;
        foreach (JsonValue condition in items(npc["unlock"]))
            if (condition.GetString("type") == "passChapter")
            {
                int id = (int)(condition.GetNumber("chapterId") ?? 0);
                chapter = chapter is int c ? System.Math.Max(c, id) : id;
            }
        return chapter;
    }
}
