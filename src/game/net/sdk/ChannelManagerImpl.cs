using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Protocol.Settings;

namespace Zenthra.Net.Sdk;

/// <summary>
/// This build's channel: no attribution or push service runs here, and analytics are lines in the local log, so the
/// analytics start always succeeds. The service keys are settings; none is built in.
/// </summary>
public sealed class ChannelManagerImpl : ChannelManager
{
    public const string ExitConfirmKey = "确实要退出游戏吗？";
    public const string SureKey = "sure";

    /// <summary>Shows the exit confirmation (content key, button key, confirm action); the shell wires its popup.</summary>
    public static Action<string, string, Action>? showExitConfirm { get; set; }

    public static string IOS_ATTRIBUTION_DEV_KEY => Setting("Channel:AttributionDevKey");

    public static string ANDROID_ATTRIBUTION_DEV_KEY => Setting("Channel:AttributionDevKey");

    public static string ATTRIBUTION_INVITE_LINK_KEY => Setting("Channel:AttributionInviteLinkKey");

    public override List<string> GetSupportedThirdType() => new() { "facebook" };

    /// <summary>No attribution service runs in this build, so there is nothing to start.</summary>
    public override void InitAttribution() => NotSupported("attribution");

    public override void InitStatSDK()
    {
        if (isStatSDKStarted)
            return;
        MainThreadQueue queue = EngineRuntime.Current.MainThread;
        // The local analytics log needs no dependency check; it is ready at once.
        isStatSDKStarted = true;
        isStatSDKInited = true;
        queue.Post(raiseSdkInited);
    }

    public override void InitPushSDK() { }

    public override void InitOrActiviteAccountSDK() { }

    public override string? GetHeadImageUrl() => null;

    public override void TestLogin() { }

    public override bool Login(int platform) => true;

    public override void OnLoginSuccessful(string parameter) =>
        LogUtils.Debug("login successful " + parameter);

    public override void OnLoginFail(string parameter) => LogUtils.Debug("login fail " + parameter);

    public override void SendRoleInfo(string service, string role, string grade) { }

    public override void OnSendRoleInfoSuccessful(string parameter) =>
        LogUtils.Debug("sendRoleInfo successful " + parameter);

    public override void OnSendRoleInfoFail(string parameter) =>
        LogUtils.Debug("sendRoleInfo fail " + parameter);

    public override void ExitGame()
    {
        if (showExitConfirm == null)
        {
            NotSupported("exit confirmation");
            return;
        }
        showExitConfirm(ExitConfirmKey, SureKey, () => EngineRuntime.Current.Quit());
    }

    public void NotSupported(string? feature) =>
        LogUtils.Warning(
            feature == null
                ? "GameSDK: not supported on this platform"
                : "GameSDK: " + feature + " feature is not supported on this platform"
        );

    /// <summary>The platform layer's deep-link result.</summary>
    public void onDeepLink(string response) => raiseDeepLink(null, response);

    public void onConversionDataSuccess(string text)
    {
        LogUtils.Debug("onConversionDataSuccess " + text);
        raiseConversionDataSuccess(text);
    }

    public void onConversionDataFail(string text)
    {
        LogUtils.Debug("onConversionDataFail " + text);
        raiseConversionDataFail(text);
    }

    public void onAppOpenAttribution(string text)
    {
        LogUtils.Debug("onAppOpenAttribution " + text);
        raiseAppOpenAttribution(text);
    }

    public void onAppOpenAttributionFailure(string text)
    {
        LogUtils.Debug("onAppOpenAttributionFailure " + text);
        raiseAppOpenAttributionFailure(text);
    }

    private static string Setting(string key)
    {
        try
        {
            return ZenthraSettings.Current.Get(key) ?? "";
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
