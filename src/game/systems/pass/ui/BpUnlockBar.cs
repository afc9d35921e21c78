using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>The level shop's door on the track; its dot is the season-end offer not yet looked at.</summary>
public partial class BpUnlockBar : IRedDotNode
{
    public const string RedDotKey = "BpUpgrade";

    public EducationNode? mainNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node)
    {
        mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        mainNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
    }

    public void updateRedDot(RedDotObject o) => isRedDot.SelectedIndex = o.isNew ? 1 : 0;

    /// <summary>Hides the bar and lets go of its dot, as when the bar moves to another level.</summary>
    public void detach()
    {
        Visible = false;
        mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        mainNode = null;
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        detach();
        base.Dispose();
    }
}
