using Zenthra.Shell.Popup;

namespace Zenthra.Systems.Race.UI;

/// <summary>The replay of a battle's race gain on the side button.</summary>
public sealed class RaceAnimWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RaceAnimWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(new RaceAnimationWindow());
        return (true, true);
    }
}
