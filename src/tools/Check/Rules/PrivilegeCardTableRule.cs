using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The six privilege cards: the daily gift renews every period and saves no days up (it loads with no period
/// yet, so saved-up days would pay a month at the first login), the timed card has a time, and every card
/// but the daily gift can be granted at least once. The game gives the ids fixed roles: the buy buttons find
/// cards 2 to 5 by their product's type and the purchase finds the card by the product, the ad offers sell
/// card 2 to remove ads, the month card's end closes the book refreshes only when no card grants them, the
/// cells show the gems a purchase brings, and a card's days follow its schedule window.
/// </summary>
public sealed class PrivilegeCardTableRule : ContentRule
{
    static readonly Dictionary<int, (string product, string[] privileges)> Roles = new()
    {
        [2] = ("noAdCard", ["noAds"]),
        [3] = ("resCard", []),
        [4] = ("monthCard", ["extraBookRefresh"]),
        [5] = ("offlineCard", ["offline"]),
        [6] = ("", ["offline"]),
    };

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("privilegeCard") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } cards)
        {
            report.Fault(table.File, table.Root.Line, "the table has no cards");
            return;
        }
        JsonValue? products = content.Table("shopProduct")?.Root["config"];
        JsonValue? windows = content.Table("open")?.Root["config"];
        for (int id = 1; id <= 6; id++)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            if (cards[key] is not { } card)
            {
                report.Fault(table.File, cards.Line, $"card {key} is missing");
                continue;
            }
            void fault(string text) => report.Fault(table.File, card.Line, text);
            if (id == 1 && (card.GetNumber("purchaseAccDay") ?? 0) != 0)
                fault("card 1 needs a purchaseAccDay of 0");
            if (id == 1 && card["hasMore"] is { Text: "true" })
                fault("card 1 must not save days up (hasMore)");
            if (
                id == 6
                && (
                    (card.GetNumber("openId") ?? 0) >= 1 || (card.GetNumber("effectTime") ?? 0) <= 0
                )
            )
                fault("card 6 is timed: openId below 1 and an effectTime above 0");
            if (id != 1 && (card.GetNumber("maxPurchaseCount") ?? 0) <= 0)
                fault($"card {key} needs a maxPurchaseCount above 0");
            string openId = card["openId"]?.Text ?? "0";
            if (windows != null && (card.GetNumber("openId") ?? 0) >= 1 && windows[openId] == null)
                fault(
                    $"card {key} counts its days by the schedule window {openId}, which does not exist"
                );
            if (!Roles.TryGetValue(id, out var role))
                continue;
            var granted = card["privilege"]?.Items.Select(p => p.Text).ToHashSet() ?? [];
            foreach (string privilege in role.privileges)
                if (!granted.Contains(privilege))
                    fault($"card {key} must grant the privilege \"{privilege}\"");
            if (role.product.Length == 0)
                continue;
            string product = card["shopProductId"]?.Text ?? "0";
            string? type = products?[product]?.GetString("type");
            if (products != null && type != role.product)
                fault(
                    $"card {key} is sold by product {product}, which is no \"{role.product}\" product"
                );
            if (card["purchaseReward"]?["gem"] == null)
                fault(
                    $"card {key} shows the gems of its purchase, but its purchaseReward has none"
                );
        }
    }
}
