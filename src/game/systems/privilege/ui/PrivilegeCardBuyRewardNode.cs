using System.Globalization;
using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>The gems a card's purchase gives at once, as the card's table writes them.</summary>
public partial class PrivilegeCardBuyRewardNode
{
    public const string GemKey = "gem";

    public void reload(PrivilegeCardData card)
    {
        bool found = card.config.PurchaseReward.TryGetValue(GemKey, out double gems);
        type.SelectedPage = found ? "gem" : "none";
        amount.Text = gems.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
