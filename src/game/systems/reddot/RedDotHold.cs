using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.RedDot;

/// <summary>
/// A node's hold on the dot of one fixed key of one main screen. Holding it again lets go of the screen held before,
/// and letting go forgets both, so a node that is reused or disposed never stays on a tree it left.
/// </summary>
public sealed class RedDotHold(string key)
{
    public string key { get; } = key;

    public EducationNode? mainNode { get; private set; }

    public RedDotObject? redDotObject { get; private set; }

    public void hold(EducationNode node, IRedDotNode owner)
    {
        mainNode?.redDotUtils.unregisterNode(key, owner);
        mainNode = node;
        redDotObject = node.redDotUtils.registerNode(key, owner);
    }

    public void release(IRedDotNode owner)
    {
        mainNode?.redDotUtils.unregisterNode(key, owner);
        redDotObject = null;
        mainNode = null;
    }
}
