/*
 * Runs FixedRowsRule over a temporary content folder whose tables have gaps at ids the game refers
 * to directly, and checks that both gaps are reported with the name the game gives the row.
 */
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class FixedRowsRuleTests
{
    // The rare chest and the rune chest's gem price are gone; a table the content lacks is no one's to name.
    [Fact]
    public void EveryRowTheCodeNamesByItsIdIsThere()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "tables/module.json",
            """
            { "config": [
              { "class": "ChestDataHandler", "module": "chest", "configPath": "chest", "tableName": "chest", "root": "ChestConfigRoot" },
              { "class": "RuneDataHandler", "module": "rune", "configPath": "rune", "tableName": "rune", "root": "RuneConfigRoot" }
            ] }
            """
        );
        // Rows 4 and 5 stand after the gap, so a check by row count or highest id would miss that
        // 3 is absent.
        folder.Write(
            "tables/chest.json",
            """{ "config": { "1": { "id": 1 }, "2": { "id": 2 }, "4": { "id": 4 }, "5": { "id": 5 } } }"""
        );
        // The chest prices sit inside the rune table, so the expected path chest.cost starts at
        // that table's root and has nothing to do with chest.json.
        folder.Write("tables/rune.json", """{ "chest": { "cost": { "1": { "id": 1 } } } }""");
        ContentFolder.AssertFaults(
            folder.Faults(new FixedRowsRule()),
            "config has no row 3, which the game names as the rare chest",
            "chest.cost has no row 2, which the game names as the rune chest's price in gems"
        );
    }
}
