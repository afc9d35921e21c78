using System;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>A tapped local notification; its link id 3 opens the friend messages.</summary>
public sealed class NotificationLinkPopupObject : PopupObject
{
    public const int FriendMessages = 3;

    public NotificationLinkPopupObject() { }

    public NotificationLinkPopupObject(int notificationId) => this.notificationId = notificationId;

    public int notificationId { get; set; }

    /// <summary>Set by the friends screen while the main screen exists: shows its messages page and asks for the list.</summary>
    public static Action? openFriendMessages { get; set; }

    public override PopupNodeOption option => PopupNodeOption.NotificationLink;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (notificationId != FriendMessages)
            return (false, true);
        if (PopupManager.mainScreenExists?.Invoke() ?? false)
            openFriendMessages?.Invoke();
        return (true, true);
    }
}
