using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

/// <summary>Takes a node held in a caller's variable out of its parent and clears the variable.</summary>
public static class INodeChild
{
    public static void removeFromParent<T>(ref T? node)
        where T : class, INode
    {
        if (node is CCNode { IsDestroyed: false } live)
            live.removeFromParent();
        else if (node is not null and not CCNode)
            node.removeFromParent();
        node = null;
    }
}
