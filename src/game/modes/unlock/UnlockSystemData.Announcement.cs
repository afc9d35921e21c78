using Zenthra.Shell.Popup;

namespace Zenthra.Modes;

public sealed partial class UnlockSystemData
{
    // A chapter that opens a system with an announcement queues it; the queue shows it on the home page.
    partial void queueAnnouncement() =>
        PopupManager.Instance?.addPopupObj(new UnlockSystemWindowPopupObject(config), true);
}
