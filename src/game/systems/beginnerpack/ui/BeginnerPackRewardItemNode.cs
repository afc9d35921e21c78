/*
 * Draws one reward by passing it to the nested rewardNode and then hiding that node's
 * emptyNameLabel; educationData is read through the bound node and is null without one.
 */
using Zenthra.Data;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>One reward of a pack's day.</summary>
public partial class BeginnerPackRewardItemNode
{
    public SimpleRewardConfig? reward { get; private set; }
    public EducationNode? educationNode { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    public void reload(EducationNode? node, SimpleRewardConfig reward)
    {
        educationNode = node;
        this.reward = reward;
        rewardNode.reload(node, reward);
        rewardNode.emptyNameLabel.Visible = false;
    }
}
