using System;
using System.Globalization;
using Zenthra.Protocol.Settings;

namespace Zenthra.Foundation.Defines;

/// <summary>Build switches and client settings read across the game.</summary>
public static class CommonConfig
{
    public const string DeviceANDROID = "ANDROID";
    public const string DeviceIOS = "IOS";

    public static string Channel { get; set; } = "googleplay";

    /// <summary>Sent in every request envelope; <see cref="InitChannelInfo"/> fills it from <see cref="Channel"/>.</summary>
    public static string PackageChannel { get; set; } = "";

    public static bool DataHandlerCanUseTimer { get; set; } = true;

    public static bool canShowFPS { get; set; }

    public static bool TapticEngine { get; set; } = true;

    public static bool supportHotUpdater { get; set; }

    public static bool supportTestTool { get; set; }

    public static string SupportEmail => ZenthraSettings.Current.Require("Support:Email");

    public static string app_version { get; set; } = "0.1.0";

    public static string res_version { get; set; } = "0.1.0";

    /// <summary>Pictures a second asked of the engine as each scene (start, loading, main) starts.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whole hours of the device's raw UTC offset, truncated toward zero.</summary>
    public static int TimeZone { get; set; }

    public static string Device { get; set; } = DeviceANDROID;

    public static string MobileRegionJson { get; set; } = "[\"Chinese\",\"China\"]";

    public static string AppName { get; set; } = "Zenthra2";

    public const string AppVersionKey = "AppVersion";

    /// <summary>The common key of config tables and common stored tables (a setting).</summary>
    public static string XXTEAGameKey => ZenthraSettings.Current.CommonKey;

    public static string GetChannel() =>
        string.Format(CultureInfo.InvariantCulture, "GooglePlay-{0}", EnvUtils.env.ToString());

    public static void InitChannelInfo()
    {
        if (string.IsNullOrEmpty(PackageChannel))
            PackageChannel = Channel;
    }

    /// <summary>
    /// Start-up: the zone's standard offset in whole hours (daylight saving left out), and the device's display
    /// language and display country.
    /// </summary>
    public static void InitDeviceInfo(TimeZoneInfo zone, CultureInfo culture)
    {
        TimeZone = TimeZoneHours(zone.BaseUtcOffset);
        RegionInfo? region = null;
        try
        {
            region = culture.Name.Length > 0 ? new RegionInfo(culture.Name) : null;
        }
        catch (ArgumentException)
        {
            region = null;
        }
        CultureInfo language =
            culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture
                ? culture
                : culture.Parent;
        MobileRegionJson = Convert.JsonParse.SerializeObject(
            new System.Collections.Generic.List<object?>
            {
                language.EnglishName,
                region?.EnglishName ?? "",
            }
        );
    }

    public static int TimeZoneHours(TimeSpan offset) => (int)(offset.TotalMilliseconds / 3600000);
}
