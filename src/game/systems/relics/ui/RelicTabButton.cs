/*
 * Ties a tab button to one red-dot key: reload registers it, updateRedDot switches its dot, and
 * Dispose unregisters it.
 */
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>A tab of the relic page that lights while something under its key is new.</summary>
public partial class RelicTabButton : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public string? redDotKey { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node, string key)
    {
        // Frees the previous key before the fields are overwritten, so the button is not left
        // registered under two keys.
        leave();
        educationNode = node;
        redDotKey = key;
        redDotObject = node.redDotUtils.registerNode(key, this);
        // With no dot object to follow, the dot is switched off here.
        if (redDotObject == null)
            redPointStatus.SelectedIndex = 0;
    }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    private void leave()
    {
        if (educationNode != null && redDotKey != null)
            educationNode.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Needs educationNode to unregister, so it runs before that is cleared.
        leave();
        educationNode = null;
        base.Dispose();
    }
}
