/*
 * Walks the "chest" table and reports each entry that could not open as meant. Check tests the
 * categories first, then each chest under "config", and hands each of a chest's pools to
 * CheckPool, which calls itself for the pool's alternatives. No state is kept between calls and a
 * fault never stops the walk, so one run lists the faults of the whole table. The path built on
 * the way down, such as config.12.pool.3.altPoolList[0], tells which pool a fault means.
 */
using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Chests open without a hang or a silent blank: every chest names a category that exists, a drawn chest has
/// pools, each pool can give something (a "normal" pool gives nothing; "random" needs a count; pieces need
/// qualities and categories), alternatives exist where asked, pity windows are the daily or
/// two-day one, and category icons and opening skeletons exist.
/// </summary>
public sealed class ChestTableRule : ContentRule
{
    // The schedule windows whose new periods move a pool's pity.
    static readonly HashSet<string> PityWindows = ["1", "7"];

    /// <summary>
    /// CheckPool asks for qualities and categories in these kinds only. A new kind that picks by
    /// quality must be added here, or its empty lists go unreported.
    /// </summary>
    static readonly HashSet<string> PieceKinds =
    [
        ChestPoolType.Equipment,
        ChestPoolType.Rune,
        ChestPoolType.Relic,
        ChestPoolType.RelicChip,
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("chest") is not { } table)
            return;
        JsonValue? categories = table.Root["category"];
        // Tested apart from the chests, so it is reported even when no chest falls back on it. A
        // table with no "category" at all fails here too.
        if (categories?["1"] == null)
            report.Fault(
                table.File,
                table.Root.Line,
                "category 1, which chests of category 0 use, does not exist"
            );
        if (categories is { Kind: JsonKind.Object })
            foreach (var category in categories.Members)
            {
                // An icon is optional: a missing or empty name is passed over, and only a written
                // one must exist.
                if (
                    category.Value.GetString("icon") is { Length: > 0 } icon
                    && !content.Exists(RefKind.Image, icon)
                )
                    report.Fault(
                        table.File,
                        category.Value.Line,
                        $"category.{category.Name} shows the image \"{icon}\", which does not exist"
                    );
                if (
                    category.Value.GetString("spineName") is { Length: > 0 } sa
                    && !content.Exists(RefKind.Skeleton, sa)
                )
                    report.Fault(
                        table.File,
                        category.Value.Line,
                        $"category.{category.Name} opens with the skeleton \"{sa}\", which does not exist"
                    );
            }
        if (table.Root["config"] is not { Kind: JsonKind.Object } chests)
            return;
        foreach (var chest in chests.Members)
        {
            string where = $"config.{chest.Name}";
            // A chest without a category counts as 0, and 0 is looked up as 1; a chest that writes
            // 4 is looked up as 4.
            string category = chest.Value["category"]?.Text ?? "0";
            if (category == "0")
                category = "1";
            if (categories?[category] == null)
                report.Fault(
                    table.File,
                    chest.Value.Line,
                    $"{where} names the category {category}, which does not exist"
                );
            JsonValue? pools = chest.Value["pool"];
            bool sequence = chest.Value.GetString("poolType") == ChestPoolType.Sequence;
            if (pools is not { Kind: JsonKind.Object, Members.Count: > 0 })
            {
                // Only a sequence chest may go without pools.
                if (!sequence)
                    report.Fault(table.File, chest.Value.Line, $"{where} has no pool to draw");
                // Needed for both kinds of chest: "pools" may be null here, and the loop below
                // reads its members.
                continue;
            }
            bool needSequence = chest.Value.GetBool("needSequence") == true;
            foreach (var pool in pools.Members)
                CheckPool(
                    table.File,
                    $"{where}.pool.{pool.Name}",
                    pool.Value,
                    needSequence,
                    report
                );
        }
    }

    /// <summary>
    /// The tests are independent, so one pool can collect several faults.
    /// </summary>
    static void CheckPool(
        string file,
        string where,
        JsonValue pool,
        bool needSequence,
        CheckReport report
    )
    {
        string type = pool.GetString("type") ?? "";
        if (type == ChestPoolType.Normal)
            report.Fault(
                file,
                pool.Line,
                $"{where} is of kind \"normal\", which grants nothing (use \"random\")"
            );
        // A missing count is read as 0 and fails; 1 is the least that passes.
        if (type == ChestPoolType.Random && (pool.GetNumber("count") ?? 0) < 1)
            report.Fault(
                file,
                pool.Line,
                $"{where} grants its rewards {pool.GetNumber("count") ?? 0} times"
            );
        if (PieceKinds.Contains(type))
        {
            if (pool["quality"] is not { Kind: JsonKind.Array, Items.Count: > 0 })
                report.Fault(file, pool.Line, $"{where} draws a {type} without a quality to pick");
            // In a chest with needSequence, an equipment pool may leave its categories out, though
            // it still needs a quality. The other piece kinds get no such exemption.
            bool owed = type == ChestPoolType.Equipment && needSequence;
            if (!owed && pool["categorys"] is not { Kind: JsonKind.Array, Items.Count: > 0 })
                report.Fault(file, pool.Line, $"{where} draws a {type} without a category to pick");
        }
        if (
            pool.GetBool("isAlt") == true
            && pool["altPoolList"] is not { Kind: JsonKind.Array, Items.Count: > 0 }
        )
            report.Fault(file, pool.Line, $"{where} draws through an alternative but lists none");
        // Compared as text: no openId or 0 means no window and passes, 7 passes, 3 is a fault.
        if (
            pool["openId"] is { } openId
            && openId.Text != "0"
            && !PityWindows.Contains(openId.Text)
        )
            report.Fault(
                file,
                openId.Line,
                $"{where} follows the schedule window {openId.Text}; only 1 and 7 move pity"
            );
        // Alternatives are checked even when isAlt is not set, and they inherit the chest's
        // needSequence. The recursion ends at pools that have no list.
        if (pool["altPoolList"] is { Kind: JsonKind.Array } alts)
            for (int i = 0; i < alts.Items.Count; i++)
                CheckPool(file, $"{where}.altPoolList[{i}]", alts.Items[i], needSequence, report);
    }
}
