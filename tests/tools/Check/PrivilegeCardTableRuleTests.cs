/*
 * Checks PrivilegeCardTableRule against one table of six cards that has no faults, then against
 * copies of it with a single piece of text swapped. Faults makes the swap, writes the table with
 * the registry, schedule and product tables it refers to, and returns the rule's findings. Each
 * theory row gives the text to find, its replacement and a fragment of the fault that must follow;
 * the row with empty strings checks the untouched table.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class PrivilegeCardTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "OpenDataHandler", "module": "open", "configPath": "open", "tableName": "open", "root": "OpenConfigRoot" },
          { "class": "ShopProductDataHandler", "module": "shopProduct", "configPath": "shopProduct" },
          { "class": "PrivilegeCardDataHandler", "module": "privilegeCard", "configPath": "privilegeCard", "tableName": "privilegeCard", "root": "PrivilegeCardConfigRoot" }
        ] }
        """;

    /// <summary>
    /// One product for each card that is sold, each of another type, so that pointing a card at a
    /// wrong but existing id, as 404 in place of 403, still breaks the match of type.
    /// </summary>
    const string Products = """
        { "config": {
          "401": { "productId": 401, "type": "noAdCard", "productIdentifier": "a" },
          "402": { "productId": 402, "type": "resCard", "productIdentifier": "b" },
          "403": { "productId": 403, "type": "monthCard", "productIdentifier": "c" },
          "404": { "productId": 404, "type": "offlineCard", "productIdentifier": "d" }
        } }
        """;

    /// <summary>
    /// The theory rows search this text literally, so a change of spacing, member order or value
    /// here must be carried into them. Cards 1 and 6 name no product, and card 6 has openId 0
    /// although the schedule table holds just window 1; both pass as they stand.
    /// </summary>
    const string Cards = """
        { "unlockId": 16, "config": {
          "1": { "openId": 1, "purchaseAccDay": 0, "dailyReward": { "gold": 10 } },
          "2": { "openId": 1, "maxPurchaseCount": 1, "privilege": ["noAds"], "shopProductId": 401, "purchaseReward": { "gem": 3 } },
          "3": { "openId": 1, "maxPurchaseCount": 1, "shopProductId": 402, "purchaseReward": { "gem": 5 } },
          "4": { "openId": 1, "maxPurchaseCount": 9, "purchaseAccDay": 30, "privilege": ["extraBookRefresh"], "shopProductId": 403, "purchaseReward": { "gem": 3 } },
          "5": { "openId": 1, "maxPurchaseCount": 9, "purchaseAccDay": 30, "privilege": ["offline"], "shopProductId": 404, "purchaseReward": { "gem": 3 } },
          "6": { "openId": 0, "effectTime": 60, "maxPurchaseCount": 9, "privilege": ["offline"] }
        } }
        """;

    /// <summary>
    /// Replaces each occurrence of the given text, so it must be long enough to hit one card:
    /// "openId": 1 alone would change five of them, which is why the window case starts at the key
    /// "1".
    /// </summary>
    static List<string> Faults(string from, string to)
    {
        // String.Replace throws on an empty search text, so the untouched case has to go round it.
        string cards = from.Length == 0 ? Cards : Cards.Replace(from, to);
        // Stops a case whose search text no longer occurs in the fixture, which would otherwise
        // test the unchanged table and fail with a misleading message.
        Assert.True(from.Length == 0 || cards != Cards, $"the fixture holds no {from}");
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/open.json", """{ "config": { "1": { "module": "day" } } }""");
        folder.Write("tables/shopProduct.json", Products);
        folder.Write("tables/privilegeCard.json", cards);
        return folder.Faults(new PrivilegeCardTableRule());
    }

    [Theory]
    [InlineData("", "", null)]
    // The month card sold as the offline card's product: buying it would grant the other card.
    [InlineData(
        "\"shopProductId\": 403",
        "\"shopProductId\": 404",
        "card 4 is sold by product 404"
    )]
    [InlineData("\"shopProductId\": 401", "\"shopProductId\": 777", "no \"noAdCard\" product")]
    [InlineData(
        "[\"extraBookRefresh\"]",
        "[]",
        "card 4 must grant the privilege \"extraBookRefresh\""
    )]
    [InlineData("[\"noAds\"]", "[\"offline\"]", "card 2 must grant the privilege \"noAds\"")]
    [InlineData(
        "\"openId\": 0, \"effectTime\": 60, \"maxPurchaseCount\": 9, \"privilege\": [\"offline\"]",
        "\"openId\": 0, \"effectTime\": 60, \"maxPurchaseCount\": 9",
        "card 6 must grant the privilege \"offline\""
    )]
    [InlineData(
        "\"shopProductId\": 402, \"purchaseReward\": { \"gem\": 5 }",
        "\"shopProductId\": 402, \"purchaseReward\": { \"gold\": 5 }",
        "card 3 shows the gems"
    )]
    [InlineData(
        "\"1\": { \"openId\": 1",
        "\"1\": { \"openId\": 9",
        "schedule window 9, which does not exist"
    )]
    public void EachCardKeepsTheRoleTheGameGivesItsId(string from, string to, string? fault)
    {
        List<string> faults = Faults(from, to);
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }
}
