using Zenthra.Foundation.Locale;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>The account signed in on another device: the alert's one button signs in again from the start.</summary>
public sealed class AccountOfflinePopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.AccountOffline;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("提示"),
                LocalizedUtils.StringForKey("该账号已在其他设备上登录"),
                SimpleAlertWindowType.OnlyOkBtn,
                () => PopupManager.Instance.reloadLoadingScene(),
                null,
                LocalizedUtils.StringForKey("重新登录"),
                null
            )
        );
        return (true, true);
    }
}
