/*
 * Shows a tab's dot while the object of its red-dot key has a count above zero. reload gives up
 * the previous key before it registers the new one, and Dispose gives up the last, so the tab
 * holds one registration at a time.
 */
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>A tab of the friends screen with the dot of its red-dot key.</summary>
public partial class FriendTabBtn : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public string? redDotKey { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node, string key)
    {
        unregister();
        educationNode = node;
        redDotKey = key;
        redDotObject = node.redDotUtils.registerNode(key, this);
    }

    public void updateRedDot(RedDotObject o) => isRedPoint.SelectedIndex = o.count > 0 ? 1 : 0;

    private void unregister()
    {
        // Both are null until the first reload, when there is nothing to give up.
        if (educationNode != null && redDotKey != null)
            educationNode.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unregister();
        base.Dispose();
    }
}
