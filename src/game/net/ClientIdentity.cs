using System;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Protocol.Settings;

namespace Zenthra.Net;

/// <summary>
/// What the envelope says about this install: the device values of the foundation, the app version, the package id
/// and the distribution channel.
/// </summary>
public static class ClientIdentity
{
    /// <summary>The system name every envelope carries; the server's protocol knows only this one.</summary>
    public const string os = "android";

    /// <summary>The device identifier sent as "device_id".</summary>
    public static string deviceId => DeviceUtils.deviceId;

    /// <summary>The handset identity, or its substitute on this machine.</summary>
    public static string imei => string.IsNullOrEmpty(DeviceUtils.imei) ? "0" : DeviceUtils.imei;

    /// <summary>The app's version text, dotted integers.</summary>
    public static string version
    {
        get => CommonConfig.app_version;
        set => CommonConfig.app_version = value;
    }

    /// <summary>The app's package identifier.</summary>
    public static string bundleId = DefaultBundleId();

    /// <summary>The distribution channel of the package; empty, so it is never sent, though it is signed.</summary>
    public static string channel => CommonConfig.PackageChannel;

    private static string? _uniqueId;

    /// <summary>
    /// The persistent unique id of this install that account queries carry (stored on first use); a host or test may
    /// give another.
    /// </summary>
    public static string uniqueId
    {
        get => _uniqueId ??= DeviceUtils.GenerateGlobalUniqueIdentifier();
        set => _uniqueId = value;
    }

    /// <summary>The same id as the cloud pack carries it.</summary>
    public static string deviceUniqueId => _uniqueId ?? DeviceUtils.GetDeviceUniqueIdentifier();

    private static string DefaultBundleId()
    {
        try
        {
            return ZenthraSettings.Current.Get("Links:StorePackageId") ?? "com.zenthra.two";
        }
        catch (Exception e)
            when (e is InvalidOperationException or System.IO.IOException or FormatException)
        {
            return "com.zenthra.two";
        }
    }
}
