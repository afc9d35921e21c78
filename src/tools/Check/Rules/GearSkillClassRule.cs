using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every skill that equipment, runes, relics, relic sets, talents and tips bags start is a class the game has,
/// whether the row names it or leaves the default name; relic rows have no numbered classes, so they must name one.
/// Rows whose class divides by mul1 must not leave it at 0, a row of a one-number family sets the number its class
/// reads, and a rune's pet bonus row follows the row that brings the pets. No row writes a property that nothing in
/// battle reads, and on one piece a row that works on its slashes or its fist signs comes no earlier than the row
/// that makes them; a rune row that raises its effect row's chance finds that chance below a sure one.
/// </summary>
public sealed class GearSkillClassRule : ContentRule
{
    static readonly string[] DividesByMul1 = ["EquipmentSkill32500", "EquipmentSkill51500"];

    // Families that equipment and relics both have, reading the same number.
    static readonly string[] HeroCountFamilies =
    [
        "Attack",
        "Health",
        "GjBackCount",
        "QtTriggerCount",
        "ZjEnemyCount",
    ];
    static readonly string[] HeroRateFamilies =
    [
        "AttackRate",
        "HealthRate",
        "OriginHealth",
        "NormalDamageRate",
        "GjAnimeTime",
        "GjCritRate",
        "ZjProbability",
        "LqDamageRate",
        "ZjDamageRate",
        "Dodge",
        "HeartCureRate",
        "BulletDamageReduce",
    ];

    // The one row number each family takes its bonus from; a row that leaves it at 0 gives nothing, whatever its
    // text shows.
    static readonly Dictionary<string, string> ValueField = Fields(
        ("EquipmentSkillBy", "count", HeroCountFamilies),
        ("EquipmentSkillBy", "rate", [.. HeroRateFamilies, "CritRate", "CritDmgRate", "ZJ1"]),
        ("EquipmentSkillBy", "mul", ["GjCritDmgRate"]),
        ("EquipmentSkillBy", "time", ["ZjStunTime"]),
        ("EquipmentSkillBy", "maxRange", ["QtRepulseRange"]),
        (
            "RuneSkillBy",
            "count",
            ["Attack", "Health", "TipsBagCount", "TipsBagRange", "BeforeTriggerEffectWithCount"]
        ),
        ("RuneSkillBy", "interval", ["BeforeTriggerEffectWithMinInterval"]),
        (
            "RuneSkillBy",
            "rate",
            [
                "AttackRate",
                "HealthRate",
                "OriginHealth",
                "NormalDamageRate",
                "TipsBagIntervalRate",
                "TipsBagDamageRate",
                "JzDmageRate",
                "DfDmageRate",
                "FwDfDmageRate",
                "Dodge",
                "QbDmageRate",
                "CjQbDmageRate",
                "ZxqbDmageRate",
                "BxqbDmageRate",
                "CritDmgRate",
                "CritDmgRateForAttack",
                "PetAddPropertyAttackRate",
                "PetAddPropertyAtkDelayRate",
                "PetAttackRate",
            ]
        ),
        ("RelicSkillBy", "count", HeroCountFamilies),
        ("RelicSkillBy", "time", ["ZjStunTime", "XlTime"]),
        ("RelicSkillAddExtraDamageRateBy", "rate", ["Mobs", "Boss"]),
        (
            "RelicSkillBy",
            "rate",
            [
                "CritRate",
                "CritRateForAttack",
                "CritRateForPet",
                "CritRateForDF",
                "CritRateForShockWave",
                "CritRateForAQ",
                "CritRateForJZ",
                "CritDmgRate",
                "CritDmgRateForAttack",
                .. HeroRateFamilies,
                "MobsDamageReduce",
                "BossDamageReduce",
                "TipsBagDamageRate",
                "JzDmageRate",
                "DfDmageRate",
                "QbDmageRate",
                "CjQbDmageRate",
                "ZxqbDmageRate",
                "BxqbDmageRate",
                "ElecDamageRate",
                "FreezeDamageRate",
                "DotDamageRate",
            ]
        )
    );

    // Properties the battle keeps but never reads: a row writing one promises what never happens.
    static readonly Dictionary<string, string> UnreadProperty = new()
    {
        ["EquipmentSkillByQtRepulseRange"] = "qtRepulseRange",
        ["EquipmentSkillByZjProbability"] = "zjProbability",
        ["RelicSkillByZjProbability"] = "zjProbability",
    };

    /// <summary>A fault when the row's class writes a property that nothing in battle reads.</summary>
    static void PropertyRead(CheckReport report, string file, string where, int line, string name)
    {
        if (UnreadProperty.TryGetValue(name, out string? property))
            report.Fault(
                file,
                line,
                $"{where} runs {name}, whose property {property} nothing in battle reads, so it gives nothing"
            );
    }

    // What a piece makes (its slashes, the signs its punches leave) and the rows that only act on what it makes.
    static readonly (string what, string[] makers, string[] followers)[] PieceChains =
    [
        (
            "slashes",
            ["EquipmentSkillByZJ"],
            [
                "EquipmentSkillByZJ1",
                "EquipmentSkill13500_1",
                "EquipmentSkill13500_2",
                "EquipmentSkillByZjEnemyCount",
                "EquipmentSkillByZjStunTime",
                "EquipmentSkillByZjDamageRate",
            ]
        ),
        (
            "fist signs",
            [
                "EquipmentSkillByQtSign",
                "EquipmentSkillByQtSignAttackRate",
                "EquipmentSkillByQtSignNormalDamageRate",
                "EquipmentSkillByQtSignCritRate",
                "EquipmentSkillByQtSignCritDmgRate",
                "EquipmentSkillByLQ",
            ],
            [
                "EquipmentSkillByQtTriggerCount",
                "EquipmentSkillByQtSignAttackRate",
                "EquipmentSkillByQtSignNormalDamageRate",
                "EquipmentSkillByQtSignCritRate",
                "EquipmentSkillByQtSignCritDmgRate",
                "EquipmentSkillByLQ",
                "EquipmentSkillByLqDamageRate",
            ]
        ),
    ];

    /// <summary>
    /// On a piece that makes slashes or signs itself, a row acting on them below the quality at which the piece
    /// starts making them does nothing until then. A sign row makes signs only when it carries an element.
    /// </summary>
    static void PieceList(CheckReport report, TableSource equipment, JsonMember list)
    {
        JsonValue? skills = equipment.Root["skill"];
        var rows = new List<(string id, int line, string name, int quality, bool elements)>();
        foreach (JsonValue id in Items(list.Value["list"]))
            if (skills?[id.Text] is { } skill)
                rows.Add(
                    (
                        id.Text,
                        id.Line,
                        Named(skill, "EquipmentSkill" + id.Text),
                        System.Math.Max((int)(skill.GetNumber("quality") ?? 0), 1),
                        Items(skill["elementId"]).GetEnumerator().MoveNext()
                    )
                );
        foreach ((string what, string[] makers, string[] followers) in PieceChains)
        {
            int from = int.MaxValue;
            foreach (var row in rows)
                if (
                    System.Array.IndexOf(makers, row.name) >= 0
                    && (what != "fist signs" || row.elements)
                )
                    from = System.Math.Min(from, row.quality);
            if (from == int.MaxValue)
                continue;
            foreach (var row in rows)
                if (System.Array.IndexOf(followers, row.name) >= 0 && row.quality < from)
                    report.Fault(
                        equipment.File,
                        row.line,
                        $"skillList.{list.Name} lists {row.id} ({row.name}) at quality {row.quality}, but the piece makes its {what} only from quality {from}"
                    );
        }
    }

    static Dictionary<string, string> Fields(
        params (string prefix, string field, string[] families)[] groups
    )
    {
        var byClass = new Dictionary<string, string>();
        foreach ((string prefix, string field, string[] families) in groups)
        foreach (string family in families)
            byClass[prefix + family] = field;
        return byClass;
    }

    /// <summary>A fault when the row's class takes its bonus from a number the row leaves at 0.</summary>
    static void ValueSet(CheckReport report, string file, string where, JsonValue row, string name)
    {
        if (ValueField.TryGetValue(name, out string? field) && (row.GetNumber(field) ?? 0) == 0)
            report.Fault(
                file,
                row.Line,
                $"{where} runs {name}, which takes its bonus from {field}; {field} is 0, so it gives nothing"
            );
    }

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("equipment") is { } equipment)
        {
            foreach (JsonMember row in Rows(equipment.Root["skill"]))
            {
                string name = Named(row.Value, "EquipmentSkill" + row.Name);
                Exists(content, report, equipment.File, row, "skill", name);
                if (
                    System.Array.IndexOf(DividesByMul1, name) >= 0
                    && (row.Value.GetNumber("mul1") ?? 0) == 0
                )
                    report.Fault(
                        equipment.File,
                        row.Value.Line,
                        $"skill.{row.Name} runs {name}, which divides by mul1; mul1 must not be 0"
                    );
                ValueSet(report, equipment.File, $"skill.{row.Name}", row.Value, name);
                PropertyRead(report, equipment.File, $"skill.{row.Name}", row.Value.Line, name);
            }
            foreach (JsonMember list in Rows(equipment.Root["skillList"]))
                PieceList(report, equipment, list);
        }
        if (content.Table("rune") is { } rune)
            foreach (JsonMember list in Rows(rune.Root["skillList"]))
                RuneList(content, report, rune, list);
        if (content.Table("relic") is { } relic)
        {
            foreach (JsonMember row in Rows(relic.Root["config"]))
                Named(content, report, relic.File, row, "config");
            foreach (JsonMember row in Rows(relic.Root["suit"]))
                Named(content, report, relic.File, row, "suit");
        }
        if (content.Table("talent") is { } talent)
            foreach (JsonMember row in Rows(talent.Root["config"]))
                Exists(
                    content,
                    report,
                    talent.File,
                    row,
                    "config",
                    Named(row.Value, "TalentSkill" + row.Name)
                );
        if (content.Table("bullet") is { } bullet)
            foreach (JsonMember row in Rows(bullet.Root["tipsBag"]))
                Exists(
                    content,
                    report,
                    bullet.File,
                    row,
                    "tipsBag",
                    Named(row.Value, "TipsBagSkill" + row.Name)
                );
    }

    /// <summary>One rune's rows in their order: each names a class, and pet bonuses come after the pets.</summary>
    static void RuneList(ContentSet content, CheckReport report, TableSource rune, JsonMember list)
    {
        JsonValue? skills = rune.Root["skill"];
        bool petsBrought = false;
        double sureChance = 0;
        foreach (JsonValue id in Items(list.Value["list"]))
        {
            if (skills?[id.Text] is not { } skill)
                continue;
            int quality = System.Math.Max((int)(skill.GetNumber("quality") ?? 0), 1);
            string name = Named(
                skill,
                "RuneSkill" + list.Name + "_" + quality.ToString(CultureInfo.InvariantCulture)
            );
            Exists(
                content,
                report,
                rune.File,
                new JsonMember(id.Text, id.Line, skill),
                "skill",
                name
            );
            ValueSet(report, rune.File, $"skill.{id.Text}", skill, name);
            petsBrought |= name == "RuneSkillByPet";
            if (
                name.StartsWith("RuneSkillByPetAddProperty", StringComparison.Ordinal)
                && !petsBrought
            )
                report.Fault(
                    rune.File,
                    id.Line,
                    $"skillList.{list.Name} lists the pet bonus row {id.Text} before a RuneSkillByPet row, so its pets get nothing"
                );
            if (System.Array.IndexOf(ChanceRows, name) >= 0)
                sureChance = skill.GetNumber("rate") ?? 0;
            if (System.Array.IndexOf(ChanceRaisers, name) >= 0 && sureChance >= 1)
                report.Fault(
                    rune.File,
                    id.Line,
                    $"skill.{id.Text} raises the chance of its rune's effect row, which is already {sureChance}, so it gives nothing"
                );
        }
    }

    // Effect rows whose rate is the chance the rune's higher rows raise, and the rows that raise it.
    static readonly string[] ChanceRows = ["RuneSkill10001_4", "RuneSkill20004_4"];
    static readonly string[] ChanceRaisers =
    [
        "RuneSkill10001_11",
        "RuneSkillByBeforeTriggerEffect",
    ];

    /// <summary>Relic and set skill rows must name their class.</summary>
    static void Named(
        ContentSet content,
        CheckReport report,
        string file,
        JsonMember row,
        string map
    )
    {
        foreach (JsonValue skill in Items(row.Value["skill"]))
        {
            string? name = skill.GetString("className");
            if (string.IsNullOrEmpty(name))
                report.Fault(
                    file,
                    skill.Line,
                    $"{map}.{row.Name}.skill has a row without a className"
                );
            else if (!content.Exists(RefKind.Class, name))
                report.Fault(
                    file,
                    skill.Line,
                    $"{map}.{row.Name}.skill names the class \"{name}\", which the game does not have"
                );
            else
            {
                ValueSet(report, file, $"{map}.{row.Name}.skill", skill, name);
                PropertyRead(report, file, $"{map}.{row.Name}.skill", skill.Line, name);
            }
        }
    }

    static string Named(JsonValue row, string fallback) =>
        row.GetString("className") is { Length: > 0 } name ? name : fallback;

    static void Exists(
        ContentSet content,
        CheckReport report,
        string file,
        JsonMember row,
        string map,
        string name
    )
    {
        if (!content.Exists(RefKind.Class, name))
            report.Fault(
                file,
                row.Value.Line,
                $"{map}.{row.Name} starts the class \"{name}\", which the game does not have"
            );
    }

    static IEnumerable<JsonMember> Rows(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    static IEnumerable<JsonValue> Items(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];
}
