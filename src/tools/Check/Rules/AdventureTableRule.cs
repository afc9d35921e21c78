/*
 * Walks the adventure table from pools to adventures to choices and reports what would leave the
 * player with nothing to pick or to receive. Check handles pools and adventures, then hands each
 * list of choices to checkChoices, which calls itself for nested lists. The reward map is passed
 * along, as ids at any depth refer to it.
 */
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every adventure has a choice to show, and every rewarded choice names a reward list that exists: a missing one
/// shows an empty reward that grants nothing.
/// </summary>
public sealed class AdventureTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("adventure") is not { } table)
            return;
        JsonValue? rewards = table.Root["reward"];
        if (table.Root["config"] is not { Kind: JsonKind.Object } pools)
            return;
        foreach (JsonMember pool in pools.Members)
        {
            // A missing list, another kind of value and an empty array all count as nothing to
            // draw.
            if (
                pool.Value["adventure"] is not { Kind: JsonKind.Array } adventures
                || adventures.Items.Count == 0
            )
            {
                report.Fault(
                    table.File,
                    pool.Value.Line,
                    $"config.{pool.Name} has no adventure to draw"
                );
                continue;
            }
            foreach (JsonValue adventure in adventures.Items)
            {
                if (
                    adventure["dialogueList"] is not { Kind: JsonKind.Array } choices
                    || choices.Items.Count == 0
                )
                    report.Fault(
                        table.File,
                        adventure.Line,
                        $"config.{pool.Name} has an adventure without a choice"
                    );
                else
                    checkChoices(table, choices, rewards, report);
            }
        }
    }

    /// <summary>
    /// Descends into a choice that has a dialogueList of its own and ends where there is none. A
    /// nested list may be empty; only an adventure's top list must hold a choice.
    /// </summary>
    private static void checkChoices(
        TableSource table,
        JsonValue choices,
        JsonValue? rewards,
        CheckReport report
    )
    {
        foreach (JsonValue choice in choices.Items)
        {
            // Zero, negative and missing ids mean no reward and pass. Without a reward map, each
            // positive id faults.
            int rewardId = (int)(choice.GetNumber("rewardId") ?? 0);
            if (rewardId > 0 && rewards?[rewardId.ToString(CultureInfo.InvariantCulture)] == null)
                report.Fault(
                    table.File,
                    choice.Line,
                    $"a choice names the reward list {rewardId}, which reward lacks"
                );
            if (choice["dialogueList"] is { Kind: JsonKind.Array } more)
                checkChoices(table, more, rewards, report);
        }
    }
}
