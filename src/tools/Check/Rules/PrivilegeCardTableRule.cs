using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The six privilege cards: the daily gift renews every period and saves no days up (it loads with no period
/// yet, so saved-up days would pay a month at the first login), the timed card has a time, and every card
/// but the daily gift can be granted at least once.
/// </summary>
public sealed class PrivilegeCardTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("privilegeCard") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } cards)
        {
            report.Fault(table.File, table.Root.Line, "the table has no cards");
            return;
        }
        for (int id = 1; id <= 6; id++)
        {
            string key = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (cards[key] is not { } card)
            {
                report.Fault(table.File, cards.Line, $"card {key} is missing");
                continue;
            }
            if (id == 1 && (card.GetNumber("purchaseAccDay") ?? 0) != 0)
                report.Fault(table.File, card.Line, "card 1 needs a purchaseAccDay of 0");
            if (id == 1 && card["hasMore"] is { Text: "true" })
                report.Fault(table.File, card.Line, "card 1 must not save days up (hasMore)");
            if (
                id == 6
                && (
                    (card.GetNumber("openId") ?? 0) >= 1 || (card.GetNumber("effectTime") ?? 0) <= 0
                )
            )
                report.Fault(
                    table.File,
                    card.Line,
                    "card 6 is timed: openId below 1 and an effectTime above 0"
                );
            if (id != 1 && (card.GetNumber("maxPurchaseCount") ?? 0) <= 0)
                report.Fault(table.File, card.Line, $"card {key} needs a maxPurchaseCount above 0");
        }
    }
}
