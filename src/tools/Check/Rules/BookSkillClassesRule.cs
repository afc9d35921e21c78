using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every book level starts a book skill: the class it names (or "BookSkill{book}_{level}" when it names none) must be
/// one. Levels that shorten the wait between shockwaves must do so with a count below zero. A level whose class fires
/// bullets, summons pets, lays elements or drops tips bags names them, and one that acts on a timer has an interval
/// above zero (a missing one leaves the book doing nothing, a zero one fires it every frame).
/// </summary>
public sealed class BookSkillClassesRule : ContentRule
{
    // What each class takes from its level besides plain numbers.
    private static readonly Dictionary<string, string[]> Needs = new()
    {
        ["BookSkill109_1"] = ["bulletId"],
        ["BookSkill110_1"] = ["bulletId"],
        ["BookSkill111_1"] = ["bulletId"],
        ["BookSkill112_1"] = ["bulletId"],
        ["BookSkill113_1"] = ["bulletId"],
        ["BookSkill114_1"] = ["bulletId"],
        ["BookSkill115_1"] = ["bulletId"],
        ["BookSkill116_1"] = ["bulletId"],
        ["BookSkill117_1"] = ["petId"],
        ["BookSkill118_1"] = ["bulletId", "interval"],
        ["BookSkill119_1"] = ["tipsBagId", "interval"],
        ["BookSkill120_1"] = ["bulletId"],
        ["BookSkill136_1"] = ["bulletId"],
        ["BookSkill137_1"] = ["petId"],
        ["BookSkill138_1"] = ["tipsBagId"],
        ["BookSkill139_1"] = ["bulletId"],
        ["BookSkill13_1"] = ["bulletId", "interval"],
        ["BookSkill20_1"] = ["bulletId"],
        ["BookSkill25_1"] = ["bulletId"],
        ["BookSkill27_1"] = ["elementId"],
        ["BookSkill28_1"] = ["bulletId", "interval"],
        ["BookSkill29_1"] = ["bulletId"],
        ["BookSkill30_1"] = ["bulletId"],
        ["BookSkill31_1"] = ["elementId"],
        ["BookSkill566_1"] = ["petId"],
        ["BookSkill567_1"] = ["petId", "interval"],
        ["BookSkill571_1"] = ["petId"],
        ["BookSkill57_1"] = ["interval"],
        ["BookSkill594_1"] = ["bulletId"],
        ["BookSkill596_1"] = ["bulletId"],
        ["BookSkill651_1"] = ["bulletId", "interval"],
        ["BookSkill653_1"] = ["bulletId", "interval"],
        ["BookSkill66_1"] = ["elementId"],
        ["BookSkill6"] = ["bulletId"],
        ["BookSkill7"] = ["bulletId"],
        ["BookSkill76_1"] = ["interval"],
        ["BookSkill81_1"] = ["elementId"],
        ["BookSkill84_1"] = ["petId"],
        ["BookSkill85_1"] = ["petId"],
        ["BookSkill86_1"] = ["petId"],
        ["BookSkill87_1"] = ["petId"],
        ["BookSkill8"] = ["interval"],
        ["BookSkill531_1"] = ["bulletId"],
        ["BookSkill539_1"] = ["bulletId"],
        ["BookSkill541_1"] = ["bulletId"],
        ["BookSkill91_1"] = ["bulletId"],
        ["BookSkill688_1"] = ["tipsBagId"],
        ["BookSkillByDodgeSuccTriggerBook"] = ["bookId"],
        ["BookSkillByElementProperty"] = ["elementId"],
        ["BookSkillByElementPropertyWithNA"] = ["elementId"],
        ["BookSkillByJZ"] = ["bulletId"],
        ["BookSkillByPet"] = ["petId"],
        ["BookSkillBySummonPetInterval"] = ["petId", "interval"],
        ["BookSkillByTipsBag"] = ["tipsBagId", "interval"],
        ["BookSkillNormalByElement"] = ["elementId"],
    };

    // Their count is added to the attacks between two shockwaves: only a negative one brings them sooner.
    private static readonly string[] ShorteningClasses = ["BookSkill6_2", "BookSkill7_2"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("book") is not { } table || table.Root["config"] is not { } rows)
            return;
        foreach (JsonMember row in rows.Members)
        {
            if (row.Value["level"] is not { Kind: JsonKind.Array } levels)
                continue;
            for (int i = 0; i < levels.Items.Count; i++)
            {
                JsonValue level = levels.Items[i];
                string? named = level.GetString("className");
                string className = string.IsNullOrEmpty(named)
                    ? "BookSkill" + row.Name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture)
                    : named;
                Type? type = ClassRegistry.find(className);
                if (type == null || !typeof(BookSkill).IsAssignableFrom(type))
                {
                    report.Fault(
                        table.File,
                        level.Line,
                        $"config.{row.Name}.level[{i}] starts \"{className}\", which is not a book skill"
                    );
                    continue;
                }
                foreach (string need in Needs.GetValueOrDefault(className, []))
                    if (!names(level, need))
                        report.Fault(
                            table.File,
                            level.Line,
                            need == "interval"
                                ? $"config.{row.Name}.level[{i}] runs {className} on a timer but has no interval above 0"
                                : $"config.{row.Name}.level[{i}] runs {className} but names no {need}"
                        );
                if (
                    Array.IndexOf(ShorteningClasses, className) >= 0
                    && level["count"] is { Kind: JsonKind.Array } count
                    && count.Items.Count > 0
                    && count.Items[0].AsDouble() >= 0
                )
                    report.Fault(
                        table.File,
                        count.Line,
                        $"config.{row.Name}.level[{i}].count must be below 0 to bring {className}'s shockwaves sooner"
                    );
            }
        }
    }

    // A list with a first element, above zero for an interval.
    private static bool names(JsonValue level, string field) =>
        level[field] is { Kind: JsonKind.Array } list
        && list.Items.Count > 0
        && (field != "interval" || list.Items[0].AsDouble() > 0);
}
