/*
 * Runs ChestTableRule over a content folder holding one chest and checks the fault texts it
 * returns. Faults pastes JSON fragments into the chest table, so a test supplies only what it
 * varies: the pools, the category rows or the chest's own category.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Rewards;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class ChestTableRuleTests
{
    internal const string Registry = """
        { "config": [
          { "class": "ChestDataHandler", "module": "chest", "configPath": "chest", "tableName": "chest", "root": "ChestConfigRoot" }
        ] }
        """;

    /// <summary>
    /// The defaults, chest category 0 with a category row 1, raise no fault themselves, so a test
    /// passing only pools sees faults of its pools alone. The arguments go in as raw JSON,
    /// unquoted.
    /// </summary>
    static List<string> Faults(
        string pools,
        string categories = """{ "1": { "id": 1 } }""",
        string chestCategory = "0"
    )
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write(
            "tables/chest.json",
            $$"""
            { "config": { "1": { "id": 1, "category": {{chestCategory}}, "pool": {{pools}} } },
              "category": {{categories}} }
            """
        );
        return folder.Faults(new ChestTableRule());
    }

    [Fact]
    public void ADrawableChestHasNoFaults() =>
        Assert.Empty(
            Faults(
                """
                { "1": { "id": 1, "rate": 0.5, "type": "random", "count": 1, "reward": { "gold": 100 } },
                  "2": { "id": 2, "rate": 0.5, "type": "relic", "quality": [1], "categorys": [1], "openId": 7 } }
                """
            )
        );

    /// <summary>
    /// Each row leaves out one thing its pool type needs. The random pool with a reward but no
    /// count, for example, reads as count 0 and is named as granting "0 times".
    /// </summary>
    [Theory]
    [InlineData("""{ "1": { "id": 1, "type": "normal" } }""", "grants nothing")]
    [InlineData(
        """{ "1": { "id": 1, "type": "random", "reward": { "gold": 1 } } }""",
        "grants its rewards 0 times"
    )]
    [InlineData("""{ "1": { "id": 1, "type": "rune", "categorys": [1] } }""", "without a quality")]
    [InlineData(
        """{ "1": { "id": 1, "type": "relicChip", "quality": [1] } }""",
        "without a category"
    )]
    [InlineData(
        """{ "1": { "id": 1, "type": "equipment", "quality": [1], "categorys": [1], "isAlt": true } }""",
        "lists none"
    )]
    [InlineData(
        """{ "1": { "id": 1, "type": "random", "count": 1, "openId": 3 } }""",
        "only 1 and 7"
    )]
    [InlineData("{}", "no pool to draw")]
    public void PoolsThatCannotGiveAreNamed(string pools, string fault)
    {
        List<string> faults = Faults(pools);
        Assert.True(faults.Any(f => f.Contains(fault)), string.Join("\n", faults));
    }

    [Fact]
    public void AChestNeedsItsCategoryAndCategoryOneMustExist()
    {
        // One table shows both faults: row 1 is required even though the only chest is of category
        // 3, and that 3 has no row either.
        List<string> faults = Faults(
            """{ "1": { "id": 1, "type": "random", "count": 1 } }""",
            """{ "2": { "id": 2 } }""",
            "3"
        );
        Assert.Contains(faults, f => f.Contains("category 1, which chests of category 0 use"));
        Assert.Contains(faults, f => f.Contains("names the category 3"));
    }
}
