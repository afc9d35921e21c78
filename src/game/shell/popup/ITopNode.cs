using Zenthra.Engine.UI;

namespace Zenthra.Shell.Popup;

/// <summary>A window with counters of its own: gains shown over it fly to these instead of the main screen's.</summary>
public interface ITopNode
{
    /// <summary>The widget a reward of this type and id flies to, or none.</summary>
    UIObject? getResourceTargetNode(int rewardType, int rewardId);
}
