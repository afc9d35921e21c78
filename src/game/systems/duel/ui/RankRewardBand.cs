using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// What a band of places and its pay shows, in the duel and in the arena alike: the places, "(now: N)" on the
/// band the player stands in, and one reward tile per reward.
/// </summary>
internal static class RankRewardBand
{
    public static void show(
        UIController isCurrent,
        UIText descLabel,
        UIText countLabel,
        UIList rewardList,
        string places,
        int rewardCount,
        bool current,
        int no
    )
    {
        isCurrent.SelectedIndex = current ? 1 : 0;
        if (current)
            descLabel.Text = LocalizedUtils.Format(
                "(当前:{0})",
                no.ToString(CultureInfo.InvariantCulture)
            );
        countLabel.Text = places;
        rewardList.NumItems = 0;
        rewardList.NumItems = rewardCount;
    }

    public static void renderReward(
        EducationNode? node,
        SimpleRewardListConfig rewards,
        int index,
        UIObject item
    )
    {
        if (item is RewardItemNode tile && index < rewards.count)
            tile.reload(node, rewards[index]);
    }
}
