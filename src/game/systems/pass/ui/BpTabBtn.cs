/*
 * Ties a tab to one red dot key: reload registers it, updateRedDot turns the dot's state into the
 * tab's lit or unlit index, and Dispose unregisters it.
 */
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>A page tab of the pass window, lit while something on its page waits.</summary>
public partial class BpTabBtn : IRedDotNode
{
    public const string RewardKey = "BpRewardTab";
    public const string TaskKey = "BpTaskTab";

    public EducationNode? educationNode { get; private set; }
    public string redDotKey { get; private set; } = "";
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node, string key)
    {
        // Uses the old node and old key, so it must run before both are replaced; on the first
        // reload the null node skips it.
        educationNode?.redDotUtils.unregisterNode(redDotKey, this);
        educationNode = node;
        redDotKey = key;
        redDotObject = node.redDotUtils.registerNode(key, this);
    }

    public void updateRedDot(RedDotObject o) => isRedPoint.SelectedIndex = o.isNew ? 1 : 0;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        educationNode?.redDotUtils.unregisterNode(redDotKey, this);
        educationNode = null;
        redDotObject = null;
        base.Dispose();
    }
}
