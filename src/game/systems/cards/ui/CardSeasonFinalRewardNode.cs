using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CardUI;

/// <summary>One prize of the whole season, marked once it was claimed.</summary>
public partial class CardSeasonFinalRewardNode
{
    public void reload(EducationNode? node, SimpleRewardConfig reward, bool big, bool isClaimed)
    {
        isBig.SelectedIndex = big ? 1 : 0;
        rewardNode.reload(node, reward);
        rewardNode.isClaimed.SelectedIndex = isClaimed ? 1 : 0;
    }
}
