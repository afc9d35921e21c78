using System;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell;

public sealed partial class Global
{
    /// <summary>
    /// The no-internet alert: a title, a text and one OK button. OK asks whether the internet is back; only then does
    /// the alert close, otherwise it stays up.
    /// </summary>
    public static void showNoInternetAlert(string titleKey, string textKey, Func<bool> tryClose)
    {
        SimpleAlertWindow? window = null;
        window = new SimpleAlertWindow(
            LocalizedUtils.Format(titleKey),
            LocalizedUtils.Format(textKey),
            () => window!.stayAfterConfirmEvent = !tryClose()
        );
        PopupManager.Instance.showWindow(window);
    }
}
