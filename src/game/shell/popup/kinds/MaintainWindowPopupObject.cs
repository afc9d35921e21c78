using Zenthra.Shell.Notice;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>The maintenance window, with the hub's title, text and end time.</summary>
public sealed class MaintainWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.MaintainWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        Global global = Global.Instance;
        PopupManager.Instance.showWindow(
            new MaintainWindow(global.displayTitle, global.displayContent, global.endTime)
        );
        return (true, true);
    }
}
