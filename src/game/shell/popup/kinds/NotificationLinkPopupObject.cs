using Zenthra.UI.EducationUI;
using Zenthra.UI.FriendUI;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>A tapped local notification; its link id 3 opens the friend messages.</summary>
public sealed class NotificationLinkPopupObject : PopupObject
{
    public const int FriendMessages = 3;
    public const string MessagesPage = "msg";

    public NotificationLinkPopupObject() { }

    public NotificationLinkPopupObject(int notificationId) => this.notificationId = notificationId;

    public int notificationId { get; set; }

    public override PopupNodeOption option => PopupNodeOption.NotificationLink;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (notificationId != FriendMessages)
            return (false, true);
        if (EducationNode.Instance is { } main)
            openFriendMessages(main);
        return (true, true);
    }

    // The friends screen on its messages tab, with a fresh friend list asked for.
    private static void openFriendMessages(EducationNode main)
    {
        PopupManager popups = PopupManager.Instance;
        if (popups.getWindow(FriendWindow.Resource) is not FriendWindow window)
        {
            window = new FriendWindow();
            popups.showWindow(window);
        }
        window.selectPage(MessagesPage);
        main.mainData.requestFriendGet();
    }
}
