using System.Globalization;
using Zenthra.Rewards;
using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>The gems a card's purchase gives at once.</summary>
public partial class PrivilegeCardBuyRewardNode
{
    public void reload(PrivilegeCardData card)
    {
        double gems = 0;
        bool found = false;
        foreach (SimpleRewardConfig reward in card.config.purchaseReward.rewardList)
            if (reward.rewardType == SimpleRewardType.Resource && reward.rewardId == Resource.Gem)
            {
                gems = reward.count;
                found = true;
            }
        type.SelectedPage = found ? "gem" : "none";
        amount.Text = gems.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
