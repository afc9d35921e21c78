using System;
using Zenthra.Data.Defaults;
using Zenthra.Foundation;
using Zenthra.Protocol.Settings;

namespace Zenthra.Shell;

/// <summary>The push service, where the platform has one: a player who taps a push lands on its popup.</summary>
public interface IPushNotifications
{
    void Initialize(string appId);

    /// <summary>Subscribes this install to pushes.</summary>
    void OptIn();

    /// <summary>Ties this install's pushes to the signed-in player.</summary>
    void Login(string userId);

    event Action? Clicked;
    event Action? ForegroundDisplayed;
    event Action<bool>? PermissionChanged;
}

public sealed partial class Global
{
    public const string PushAppIdSetting = "Channel:PushAppId";
    public const string PushOptedInKey = "PushOptedIn";

    /// <summary>The platform's push service; the desktop has none.</summary>
    public static IPushNotifications? pushNotifications { get; set; }

    /// <summary>Starts the push service; the install is opted in once, the first time.</summary>
    public void initNotificationSdk()
    {
        if (pushNotifications is not { } push)
            return;
        push.Initialize(pushAppId());
        if (!Convert.ToBoolean(UserDefaults.getCustomValue(PushOptedInKey, false) ?? false))
        {
            push.OptIn();
            UserDefaults.setCustomValue(true, PushOptedInKey);
        }
        push.Clicked -= onPushClicked;
        push.Clicked += onPushClicked;
        push.ForegroundDisplayed -= onPushDisplayed;
        push.ForegroundDisplayed += onPushDisplayed;
        push.PermissionChanged -= onPushPermissionChanged;
        push.PermissionChanged += onPushPermissionChanged;
    }

    // A push shown while the game is up, or the permission changed: the game itself has nothing to do.
    private static void onPushDisplayed() => LogUtils.Debug("push shown in the foreground");

    private static void onPushPermissionChanged(bool granted) =>
        LogUtils.Debug("push permission " + granted);

    /// <summary>The player signed in: pushes now reach this player.</summary>
    public static void pushLogin(string userId) => pushNotifications?.Login(userId);

    private static string pushAppId()
    {
        try
        {
            return ZenthraSettings.Current.Get(PushAppIdSetting) ?? "";
        }
        catch (Exception e)
            when (e is InvalidOperationException or System.IO.IOException or FormatException)
        {
            LogUtils.Warning("no push application id: " + e.Message);
            return "";
        }
    }
}
