using System;
using Zenthra.Protocol.Settings;

namespace Zenthra.Net;

/// <summary>The server's base URLs per kind and the login values every envelope reads.</summary>
public static class HttpConfig
{
    /// <summary>The API path under a server's address; every base of the logic, cloud and auth kinds ends in it.</summary>
    public const string ApiPath = "/api/v1/";

    public static string ProductionLogicUrl = DefaultApiBase();
    public static string ProductionCloudUrl = ProductionLogicUrl;
    public static string ProductionAuthUrl = ProductionLogicUrl;
    public static string ProductionCDNUrl = DefaultCdnBase();

    // One local server serves every environment of this game.
    public static string PreviewLogicUrl = ProductionLogicUrl;
    public static string PreviewCloudUrl = ProductionLogicUrl;
    public static string PreviewAuthUrl = ProductionLogicUrl;
    public static string PreviewCDNUrl = ProductionCDNUrl;
    public static string TestLogicUrl = ProductionLogicUrl;
    public static string TestCloudUrl = ProductionLogicUrl;
    public static string TestAuthUrl = ProductionLogicUrl;
    public static string TestCDNUrl = ProductionCDNUrl;
    public static string DevLogicUrl = ProductionLogicUrl;
    public static string DevCloudUrl = ProductionLogicUrl;
    public static string DevAuthUrl = ProductionLogicUrl;
    public static string DevCDNUrl = ProductionCDNUrl;

    // The bases in use start as the set of this build's environment.
    public static string BaseLogicUrl = ByEnvironment(
        ProductionLogicUrl,
        PreviewLogicUrl,
        TestLogicUrl,
        DevLogicUrl
    );
    public static string BaseCloudUrl = ByEnvironment(
        ProductionCloudUrl,
        PreviewCloudUrl,
        TestCloudUrl,
        DevCloudUrl
    );
    public static string BaseAuthUrl = ByEnvironment(
        ProductionAuthUrl,
        PreviewAuthUrl,
        TestAuthUrl,
        DevAuthUrl
    );
    public static string BaseCDNUrl = ByEnvironment(
        ProductionCDNUrl,
        PreviewCDNUrl,
        TestCDNUrl,
        DevCDNUrl
    );

    public static int appId = 10001;
    public static string userId = "";
    public static string region = "";
    public static string language = "";
    public static string userToken = "";
    public static string accountId = "";
    public static string accountType = "";
    public static string userName = "";

    /// <summary>Overall time-out of a request, seconds.</summary>
    public static int timeOut = 60;

    /// <summary>Connect time-out of a request, seconds.</summary>
    public static int connectTimeOut = 20;

    public static string getUrl(int type) =>
        type switch
        {
            ServerType.Cloud => BaseCloudUrl,
            ServerType.Auth => BaseAuthUrl,
            ServerType.CDN => BaseCDNUrl,
            _ => BaseLogicUrl,
        };

    /// <summary>
    /// Points the logic, cloud and auth bases at one server ("http://127.0.0.1:5080" or its API base); the host
    /// calls this before the first request when it has started the server itself or was given one.
    /// </summary>
    public static void setServer(string address)
    {
        string apiBase = ToApiBase(address);
        BaseLogicUrl = apiBase;
        BaseCloudUrl = apiBase;
        BaseAuthUrl = apiBase;
    }

    /// <summary>An address with the API path appended when it lacks it, ending in "/".</summary>
    public static string ToApiBase(string address)
    {
        string trimmed = address.TrimEnd('/');
        return trimmed.EndsWith(ApiPath.TrimEnd('/'), StringComparison.Ordinal)
            ? trimmed + "/"
            : trimmed + ApiPath;
    }

    private static string ByEnvironment(
        string production,
        string preview,
        string test,
        string dev
    ) =>
        Zenthra.Foundation.EnvUtils.env switch
        {
            Zenthra.Foundation.EnvUtils.ClientEnv.Production => production,
            Zenthra.Foundation.EnvUtils.ClientEnv.Preview => preview,
            Zenthra.Foundation.EnvUtils.ClientEnv.Testing => test,
            _ => dev,
        };

    private static string DefaultApiBase() =>
        ToApiBase(ReadSetting("Links:ServerConfigHost") ?? "http://127.0.0.1:5080");

    private static string DefaultCdnBase() =>
        ReadSetting("Links:CdnUrl") ?? "http://127.0.0.1:5081/";

    private static string? ReadSetting(string key)
    {
        try
        {
            return ZenthraSettings.Current.Get(key);
        }
        catch (Exception e)
            when (e is InvalidOperationException or System.IO.IOException or FormatException)
        {
            return null;
        }
    }
}
