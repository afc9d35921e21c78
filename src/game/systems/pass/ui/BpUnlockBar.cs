using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>The level shop's door on the track; its dot is the season-end offer not yet looked at.</summary>
public partial class BpUnlockBar : IRedDotNode
{
    public const string RedDotKey = "BpUpgrade";

    private readonly RedDotHold _dot = new(RedDotKey);

    public EducationNode? mainNode => _dot.mainNode;
    public RedDotObject? redDotObject => _dot.redDotObject;

    public void reload(EducationNode node) => _dot.hold(node, this);

    public void updateRedDot(RedDotObject o) => isRedDot.SelectedIndex = o.isNew ? 1 : 0;

    /// <summary>Hides the bar and lets go of its dot, as when the bar moves to another level.</summary>
    public void detach()
    {
        Visible = false;
        _dot.release(this);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        detach();
        base.Dispose();
    }
}
