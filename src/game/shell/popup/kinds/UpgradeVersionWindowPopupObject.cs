/*
 * Puts up a one-button update alert when the popup queue reaches it, which by the inherited check
 * happens only on the home pages; the loading scene reloads from the button's callback, not from
 * the trigger itself.
 */
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>A newer version is out: the alert's one button restarts through the loading scene.</summary>
public sealed class UpgradeVersionWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.UpgradeVersionWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("Update Available"),
                LocalizedUtils.StringForKey("Update your game to get the latest content!"),
                SimpleAlertWindowType.OnlyOkBtn,
                () => PopupManager.Instance.reloadLoadingScene(),
                null,
                LocalizedUtils.StringForKey("Update"),
                null
            )
        );
        // Both true: the queue halts behind the alert, and this entry is dropped.
        return (true, true);
    }
}
