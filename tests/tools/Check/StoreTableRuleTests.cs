/*
 * Checks that StoreTableRule ties the limit of a pack offered after a lost battle to the month.
 * Faults writes a small store whose rows stay the same but for that limit's type, together with
 * the product the pack is sold as, and returns the rule's faults. The theory then tries a month, a
 * day and a week.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class StoreTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "ShopProductDataHandler", "module": "shopProduct", "configPath": "shopProduct" },
          { "class": "StoreDataHandler", "module": "store", "configPath": "store", "tableName": "store", "root": "StoreConfigRoot" }
        ] }
        """;

    /// <summary>
    /// Product 811 is what cost 1 of pack 39 names as its shopProductId, so the id must stay the
    /// same in both tables.
    /// </summary>
    const string Products = """
        { "config": { "811": { "productId": 811, "type": "monthPack", "productIdentifier": "store.defeat1" } } }
        """;

    // The rows every shop needs, and one pack offered after a lost battle, sold for money under the given limit.
    static List<string> Faults(string lostBattleLimit)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/shopProduct.json", Products);
        // With two dollar signs, single braces are plain JSON and the doubled pair takes the
        // limit. The pack is reached by a chain of ids: tab 100 lists module 10, module 10 lists
        // item 39, and that row's cost 1 names product 811; a changed id has to be changed at both
        // ends.
        folder.Write(
            "tables/store.json",
            $$"""
            { "config": {
                "7": { "id": 7, "isChest": true, "showType": 3, "cost": {
                  "2": { "id": 2, "resourceType": "gem", "count": 400, "reward": { "chest5": 1 } },
                  "3": { "id": 3, "resourceType": "key11", "count": 1, "reward": { "chest5": 1 } } } },
                "39": { "id": 39, "showType": 6, "packType": 3, "cost": {
                  "1": { "id": 1, "costType": "iap", "shopProductId": 811,
                         "limit": { "type": "{{lostBattleLimit}}", "count": 1 }, "reward": { "gem": 60 } } } } },
              "module": {
                "7": { "id": 7, "openId": 1 }, "8": { "id": 8, "openId": 2 }, "9": { "id": 9, "openId": 3 },
                "10": { "id": 10, "item": [39] } },
              "tab": { "3": { "id": 3, "module": [7, 8, 9] }, "100": { "id": 100, "module": [10] } } }
            """
        );
        return folder.Faults(new StoreTableRule());
    }

    // The lost battle's offer counts down to the month's turn: a pack that came back sooner would be told wrong.
    [Theory]
    [InlineData("month", null)]
    [InlineData("day", "config.39.cost.1 is offered after a lost battle")]
    [InlineData("week", "its limit is \"week\"")]
    public void ALostBattlePackComesBackWithTheMonthItsOfferCountsDownTo(
        string limit,
        string? fault
    )
    {
        // The month case must give no faults, which also proves the other rows complete; without
        // that, a day or week fault could come from the fixture itself.
        List<string> faults = Faults(limit);
        if (fault == null)
            Assert.Empty(faults);
        else
            ContentFolder.AssertFaults(faults, fault);
    }
}
