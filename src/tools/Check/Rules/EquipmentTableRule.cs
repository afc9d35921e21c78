/*
 * Checks the equipment table, and the chest pools that draw from it, and reports each broken row
 * without stopping at the first. Check fetches the table once and hands its root, or a section of
 * it, to one static helper for each concern: upgrade costs, merge rules, pieces, chest pools and
 * the wording of run-only skills. The helpers share nothing but the constant sets at the top of
 * the class, so their order decides only the order of the faults. A missing number or text is
 * generally read as 0 or as empty, which the range and set tests then treat like any other bad
 * value.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The equipment table holds what the code takes for granted: loadout 1, a level-up cost for every category, a merge
/// rule the two-slot merge window can meet for every quality below the top, and pieces whose property, weapon type,
/// quality and category the game knows.
/// </summary>
public sealed class EquipmentTableRule : ContentRule
{
    /// <summary>
    /// Matching is exact and case-sensitive, and a missing property is looked up as the empty
    /// string, so it is reported as well.
    /// </summary>
    static readonly HashSet<string> Properties = ["attack", "health"];
    /// <summary>
    /// "none" is a value the row must spell out: a row that leaves the type out is looked up as the
    /// empty string and reported.
    /// </summary>
    static readonly HashSet<string> Types = ["none", "gj", "qt", "jian"];
    /// <summary>
    /// The names a level-up cost may use as keys. CheckUpgrades reports any other key, so a new
    /// currency or scroll has to be added here before the table can charge it.
    /// </summary>
    static readonly HashSet<string> CostKeys =
    [
        "gold",
        "weaponScroll",
        "ringScroll",
        "accScroll",
        "helmetScroll",
        "armorScroll",
        "bootScroll",
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        // Without the table there is nothing to check and nothing is reported.
        if (content.Table("equipment") is not { } table)
            return;
        JsonValue root = table.Root;
        if (root["suit"]?["1"] == null)
            report.Fault(table.File, root.Line, "suit has no loadout 1, which the hero wears");
        // The sections go in as they are, possibly null. CheckUpgrades and CheckMerges turn a
        // missing section into one or more faults for every category or quality, while
        // CheckRunOnlyLines accepts its absence.
        CheckUpgrades(table, root["upgrade"], report);
        CheckMerges(table, root["mergeMaterial"], report);
        CheckPieces(table, root, report);
        CheckChestPools(content, root, report);
        // A skill row without a class starts "EquipmentSkill" followed by its id.
        if (root["skill"] is { Kind: JsonKind.Object } skills)
            foreach (JsonMember skill in skills.Members)
                if (
                    (skill.Value.GetString("className") ?? "").Length == 0
                    && !content.Exists(RefKind.Class, "EquipmentSkill" + skill.Name)
                )
                    report.Fault(
                        table.File,
                        skill.Line,
                        $"skill.{skill.Name} names no class, and there is no class EquipmentSkill{skill.Name}"
                    );
        CheckRunOnlyLines(table, root["skill"], report);
    }

    // The hero's totals count a piece's base value and its attack and health rates; a skill that adds flat attack
    // or health does so only in a run. Its line, lit beside the base value, must say so, or the player looks for
    // it in a total that never holds it.
    public const string InRun = "战斗中";
    /// <summary>
    /// Matched against the className a skill row writes out. A skill class that adds flat attack or
    /// health belongs in this set, or its line goes unchecked.
    /// </summary>
    static readonly HashSet<string> RunOnlyClasses =
    [
        "EquipmentSkillByAttack",
        "EquipmentSkillByHealth",
        "EquipmentSkillByOriginHealth",
    ];

    static void CheckRunOnlyLines(TableSource table, JsonValue? skills, CheckReport report)
    {
        if (skills is not { Kind: JsonKind.Object })
            return;
        // The comparison is ordinal and starts at the first character, so even a space before the
        // prefix is a fault. A missing desc counts as empty and is reported too.
        foreach (JsonMember skill in skills.Members)
            if (
                RunOnlyClasses.Contains(skill.Value.GetString("className") ?? "")
                && !(skill.Value.GetString("desc") ?? "").StartsWith(
                    InRun,
                    System.StringComparison.Ordinal
                )
            )
                report.Fault(
                    table.File,
                    skill.Line,
                    $"skill.{skill.Name} adds to the hero only in a run, and its line \"{skill.Value.GetString("desc")}\" does not start \"{InRun}\""
                );
    }

    static void CheckUpgrades(TableSource table, JsonValue? upgrades, CheckReport report)
    {
        // The loop runs over the six categories rather than over the rows present, so a category
        // the table leaves out is found. CheckPieces accepts the same range, 1 to 6, and the two
        // must change together.
        for (int category = 1; category <= 6; category++)
        {
            string key = category.ToString(CultureInfo.InvariantCulture);
            if (upgrades?[key]?["cost"] is not { Kind: JsonKind.Array, Items.Count: > 0 } steps)
            {
                // The fault points at the upgrade section, or at the table's root when the whole
                // section is missing, because the category may have no line of its own.
                report.Fault(
                    table.File,
                    upgrades?.Line ?? table.Root.Line,
                    $"upgrade.{key} has no cost step, so category {key} cannot level up"
                );
                continue;
            }
            // Starting at the lowest double lets the first step begin at any level, including the
            // 0 that a missing startLevel is read as.
            double last = double.MinValue;
            foreach (JsonValue step in steps.Items)
            {
                double start = step.GetNumber("startLevel") ?? 0;
                // Equal levels fail as well as falling ones: with starts 1, 11, 11 the third step
                // is reported.
                if (start <= last)
                    report.Fault(
                        table.File,
                        step.Line,
                        $"upgrade.{key} has its steps out of ascending startLevel order"
                    );
                // The level moves on even after a fault, so each step is compared with its direct
                // neighbour: with 1, 20, 10, 15 only the step at 10 is reported.
                last = start;
                if (step["cost"] is { } cost)
                    foreach (JsonMember entry in cost.Members)
                        if (!CostKeys.Contains(entry.Name))
                            report.Fault(
                                table.File,
                                entry.Line,
                                $"upgrade.{key} costs \"{entry.Name}\", which is neither gold nor a scroll"
                            );
            }
        }
    }

    static void CheckMerges(TableSource table, JsonValue? rules, CheckReport report)
    {
        // Qualities 1 to 10 each need a rule to reach the next one; 11 is the top and needs none.
        // A missing rule reads as all zeros, so it fails the material count below, and qualities 1
        // to 3 and 10 earn a second fault from their own tests.
        for (int quality = 1; quality <= 10; quality++)
        {
            string key = quality.ToString(CultureInfo.InvariantCulture);
            JsonValue? rule = rules?[key];
            int line = rule?.Line ?? rules?.Line ?? table.Root.Line;
            int same = (int)(rule?.GetNumber("sCnt") ?? 0);
            int kind = (int)(rule?.GetNumber("scCnt") ?? 0);
            int kindQuality = (int)(rule?.GetNumber("scQuality") ?? 0);
            // sCnt wins when it is not zero, and scCnt counts only in its absence: sCnt 2 with
            // scCnt 5 needs 2, while sCnt 0 with scCnt 1 needs 1.
            int need = same != 0 ? same : kind;
            if (need is < 1 or > 2)
                report.Fault(
                    table.File,
                    line,
                    $"mergeMaterial.{key} asks for {need} materials; the merge window has two slots"
                );
            // The automatic merge takes three of the same piece for qualities 1 to 3, whatever the table says.
            if (quality <= 3 && same != 2)
                report.Fault(
                    table.File,
                    line,
                    $"mergeMaterial.{key} must take two more of the same piece, as the automatic merge does"
                );
            // The material quality matters only when the rule really falls back to scCnt, so a
            // rule with sCnt set may leave scQuality out.
            if (same == 0 && kind != 0 && kindQuality is < 1 or > 11)
                report.Fault(
                    table.File,
                    line,
                    $"mergeMaterial.{key} names material quality {kindQuality}, which no piece has"
                );
            if (quality == 10 && same == 0)
                report.Fault(
                    table.File,
                    line,
                    "mergeMaterial.10 must take the same piece: only super pieces reach quality 11"
                );
        }
    }

    const double ChestDrawQuality = 1;

    // A chest's equipment pool draws a row of base quality 1 by category and super flag, and grants it at the quality
    // it rolls: each category it can roll needs such a row.
    static void CheckChestPools(ContentSet content, JsonValue root, CheckReport report)
    {
        if (
            content.Table("chest") is not { } chests
            || root["config"] is not { Kind: JsonKind.Object } pieces
        )
            return;
        // The pairs a chest can draw, gathered once so that each pool category costs a single
        // lookup. Tuples compare by value, so a super row of category 3 does not serve a normal
        // pool of category 3.
        var kinds = new HashSet<(double category, bool isSuper)>();
        foreach (JsonMember piece in pieces.Members)
            if ((piece.Value.GetNumber("quality") ?? 0) == ChestDrawQuality)
                kinds.Add(
                    (
                        piece.Value.GetNumber("category") ?? 0,
                        piece.Value.GetBool("isSuper") ?? false
                    )
                );
        if (chests.Root["config"] is not { Kind: JsonKind.Object } rows)
            return;
        foreach (JsonMember chest in rows.Members)
        {
            if (chest.Value["pool"] is not { Kind: JsonKind.Object } pools)
                continue;
            foreach (JsonMember pool in pools.Members)
            {
                if (pool.Value.GetString("type") != "equipment")
                    continue;
                bool isSuper = pool.Value.GetBool("isSuper") ?? false;
                // Each category is tested with the pool's own super flag: a super pool listing 1
                // and 3 needs both (1, true) and (3, true). The fault is filed against the chest
                // table, where the pool is written.
                foreach (JsonValue category in pool.Value["categorys"]?.Items ?? [])
                    if (!kinds.Contains((category.AsDouble(), isSuper)))
                        report.Fault(
                            chests.File,
                            pool.Line,
                            $"config.{chest.Name}.pool.{pool.Name} draws {(isSuper ? "super" : "normal")} equipment of category {category.Text} and base quality 1, which the equipment table has none of"
                        );
            }
        }
    }

    static void CheckPieces(TableSource table, JsonValue root, CheckReport report)
    {
        if (root["config"] is not { Kind: JsonKind.Object } pieces)
            return;
        foreach (JsonMember piece in pieces.Members)
        {
            JsonValue row = piece.Value;
            string where = "config." + piece.Name;
            if (!Properties.Contains(row.GetString("property") ?? ""))
                report.Fault(table.File, row.Line, $"{where} adds no attack or health");
            if (!Types.Contains(row.GetString("type") ?? ""))
                report.Fault(table.File, row.Line, $"{where} has no known weapon type");
            double category = row.GetNumber("category") ?? 0;
            if (category is < 1 or > 6)
                report.Fault(table.File, row.Line, $"{where} fits no equipment slot");
            bool isSuper = row.GetBool("isSuper") ?? false;
            double quality = row.GetNumber("quality") ?? 0;
            // Only super pieces may start at 11; others stop at 10. A missing quality reads as 0
            // and is reported.
            if (quality < 1 || quality > (isSuper ? 11 : 10))
                report.Fault(table.File, row.Line, $"{where} has base quality {quality}");
            // Category 1 is the weapon slot. A skin of 0 counts as no skin, the same as a missing
            // one.
            if (category == 1 && (row.GetNumber("skin") ?? 0) == 0)
                report.Fault(table.File, row.Line, $"{where} is a weapon without a skin");
        }
        // Looks from the skill lists back to the pieces, by matching the list's key with a piece's
        // key in config. A piece without a skill list is not a fault.
        if (root["skillList"] is { Kind: JsonKind.Object } lists)
            foreach (JsonMember list in lists.Members)
                if (pieces[list.Name] == null)
                    report.Fault(
                        table.File,
                        list.Line,
                        $"skillList.{list.Name} lists skills of a piece that does not exist"
                    );
    }
}
