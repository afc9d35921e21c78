using Zenthra.Systems.RedDot;

namespace Zenthra.UI.ButtonUI;

/// <summary>The gold confirm button; whoever hangs it on a red dot sees the dot on it.</summary>
public partial class ConfirmButton : IRedDotNode
{
    public RedDotObject? redDotObject { get; set; }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
}
