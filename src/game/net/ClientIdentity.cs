using System;
using System.Reflection;
using Zenthra.Protocol.Settings;

namespace Zenthra.Net;

/// <summary>
/// What the envelope says about this install: device ids, app version, package id and channel. The host fills the
/// device values at start-up; the defaults describe a desktop build.
/// </summary>
public static class ClientIdentity
{
    /// <summary>The device identifier sent as "device_id".</summary>
    public static string deviceId = "";

    /// <summary>The persistent unique id of this install that account queries carry; the host sets it.</summary>
    public static string uniqueId = "";

    /// <summary>The handset identity; a desktop has none and sends "0".</summary>
    public static string imei = "0";

    /// <summary>The app's version text, dotted integers.</summary>
    public static string version = DefaultVersion();

    /// <summary>The app's package identifier.</summary>
    public static string bundleId = DefaultBundleId();

    /// <summary>The distribution channel; this build has none.</summary>
    public static string channel = "";

    /// <summary>The system name every envelope carries; the server's protocol knows only this one.</summary>
    public const string os = "android";

    private static string DefaultVersion()
    {
        Version? v = typeof(ClientIdentity).Assembly.GetName().Version;
        return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}";
    }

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

    internal static string informationalVersion =>
        typeof(ClientIdentity)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion
        ?? version;
}
