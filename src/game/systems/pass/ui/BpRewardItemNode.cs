using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>One reward of the pass, on the track or in the paid pass's list.</summary>
public partial class BpRewardItemNode
{
    public EducationNode? mainNode { get; private set; }
    public SimpleRewardConfig? reward { get; private set; }

    public void reload(EducationNode? node, SimpleRewardConfig? shown)
    {
        mainNode = node;
        reward = shown;
        if (shown != null)
            rewardNode.reload(node, shown);
    }

    public override void Dispose()
    {
        mainNode = null;
        base.Dispose();
    }
}
