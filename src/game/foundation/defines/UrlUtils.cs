/*
 * Composes web addresses from settings under the Links: prefix plus fixed paths, and checks
 * whether a text is an http or https address. The address properties read their settings at each
 * access; ServerUrl instead keeps what an Init method stored and is empty until one has run. The
 * Init methods all end in InitAndroidServerUrl, so they store the same value.
 */
using System;
using Zenthra.Protocol.Settings;

namespace Zenthra.Foundation.Defines;

/// <summary>The links the game opens; every host is a setting, the paths are fixed.</summary>
public static class UrlUtils
{
    /// <summary>
    /// Trailing slashes are cut because callers append paths that begin with one; a setting ending
    /// in a slash would otherwise give a double slash.
    /// </summary>
    private static string Link(string key) =>
        ZenthraSettings.Current.Require("Links:" + key).TrimEnd('/');

    public static string ServerUrl { get; private set; } = "";

    public static string CdnUrl => ZenthraSettings.Current.Require("Links:CdnUrl");

    public static string GameFacebookWebUrl => ZenthraSettings.Current.Require("Links:SocialPage");

    public static string GameInstagramWebUrl => ZenthraSettings.Current.Require("Links:PhotoPage");

    public static string GameAutoSubUrl => Link("MakerSite") + "/autosub.html";

    public static string GameTermsOfUseUrl => Link("MakerSite") + "/termsofuse-en.html";

    public static string GamePrivacyPolicyUrl => Link("MakerSite") + "/privacy-en.html";

    public static string GetIPInfoURL => Link("GeoIpHost") + "/json/";

    public static string AppUrl =>
        Link("StoreHost")
        + "/store/apps/details?id="
        + ZenthraSettings.Current.Require("Links:StorePackageId");

    public static string ReviewUrl => AppUrl;

    public static void InitServerUrl() => InitAndroidServerUrl();

    public static void InitAndroidServerUrl() => ServerUrl = Link("ServerConfigHost") + "/json";

    public static void InitIOSServerUrl() => InitAndroidServerUrl();

    public static string GetAppUrl() => AppUrl;

    public static string GetReviewUrl() => ReviewUrl;

    /// <summary>Only http and https links are ever handed to the system.</summary>
    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
