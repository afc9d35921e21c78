using Zenthra.Rewards;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra;

/// <summary>Every reward tile draws through its shared object; these let a screen ask any tile directly.</summary>
public static class RewardItemNodeExtensions
{
    public static void reload(
        this IRewardItemNode node,
        EducationNode? educationNode,
        SimpleRewardConfig? reward
    ) => node.baseObj.reload(educationNode, reward);

    public static void reloadRewardOne(
        this IRewardItemNode node,
        EducationNode? educationNode,
        SimpleRewardListConfig? rewardOne
    ) => node.baseObj.reloadRewardOne(educationNode, rewardOne);

    public static void reloadReward(
        this IRewardItemNode node,
        EducationNode? educationNode,
        SimpleRewardConfig? reward
    ) => node.baseObj.reloadReward(educationNode, reward);
}
