using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;
using Zenthra.UI.FriendUI;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>Opens the friend notices in the popup queue, whatever page is showing, but never over a battle.</summary>
public sealed class FriendMsgWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.FriendMsgWindow;

    public override bool checkCanTriggerEffect() =>
        EducationNode.Instance?.battleObject?.isProgress != true;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(new FriendMsgWindow());
        return (true, true);
    }
}
