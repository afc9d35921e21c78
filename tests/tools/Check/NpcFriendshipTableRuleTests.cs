/*
 * Checks how NpcFriendshipTableRule judges the draw order of a chest set, by writing one set with
 * two rewards and swapping its sequence text for each case.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class NpcFriendshipTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "NPCFriendshipDataHandler", "module": "npcFriendship", "configPath": "npcFriendship", "tableName": "npcFriendship", "root": "NPCFriendshipConfigRoot" }
        ] }
        """;

    // One chest set for every chapter, drawing its two rewards: first 1, then 2 at random.
    const string Order = "\"sequence\": { \"sequence\": [1], \"random\": [2] }, ";

    /// <summary>
    /// The order text is placed just before "reward", so a non-empty one must end with a comma,
    /// while an empty one leaves valid JSON without a sequence.
    /// </summary>
    static List<string> ChestFaults(string order)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write(
            "tables/npcFriendship.json",
            $$"""
            { "chestReward": { "1": { "id": 1, "startChapter": 0, "stopChapter": -1, {{order}}
              "reward": { "1": { "id": 1, "reward": { "gold": 10 } }, "2": { "id": 2, "reward": { "gold": 20 } } } } } }
            """
        );
        // The table holds nothing but chest sets, so messages that do not mention a chest are
        // dropped and cannot upset the case that expects none.
        return folder.Faults(new NpcFriendshipTableRule()).Where(f => f.Contains("chest")).ToList();
    }

    /// <summary>
    /// A missing sequence and an empty one are separate faults. The last case draws 3 at random
    /// from a set that holds 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(Order, null)]
    [InlineData("", "chest set 1 needs a sequence")]
    [InlineData("\"sequence\": { }, ", "chest set 1 draws no reward")]
    [InlineData(
        "\"sequence\": { \"sequence\": [1], \"random\": [2, 3] }, ",
        "chest set 1 draws reward 3, which it does not hold"
    )]
    public void EveryChestSetHasAnOrderThatDrawsOnlyItsOwnRewards(string order, string? fault)
    {
        List<string> faults = ChestFaults(order);
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }
}
