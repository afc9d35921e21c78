using System;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;

namespace Zenthra.Account.Platform;

/// <summary>Every purchase for money is first confirmed in a window that says this build charges nothing.</summary>
public static class PurchaseConfirm
{
    public const string Title = "确认购买";
    public const string ContentFormat = "{0}\n价格：{1}\n\n此版本不会收取任何费用";

    private static Action<ShopProductConfig, IAPPurchase, Action<bool>>? _previous;

    /// <summary>While the main screen lives, its purchases ask first; the service's own answer comes back after.</summary>
    public static void install(PurchaseService service)
    {
        _previous ??= service.confirm;
        service.confirm = ask;
    }

    public static void uninstall(PurchaseService service)
    {
        if (_previous == null)
            return;
        service.confirm = _previous;
        _previous = null;
    }

    /// <summary>Asks about one product; confirm answers yes, cancel or closing the window answers no.</summary>
    public static void ask(ShopProductConfig product, IAPPurchase purchase, Action<bool> answer)
    {
        var window = new SimpleAlertWindow(
            LocalizedUtils.StringForKey(Title),
            LocalizedUtils.Format(
                ContentFormat,
                // A chapter pack names its chapter here as it does on its plate.
                PurchaseTitle.fill(LocalizedUtils.StringForKey(product.title), product, purchase),
                product.localizedPriceString
            ),
            () => answer(true),
            () => answer(false)
        )
        {
            closeCallBack = () => answer(false),
        };
        PopupManager.Instance.showWindow(window);
    }
}
