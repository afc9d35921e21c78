using System.Collections.Generic;
using Zenthra.Engine.Hosting;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;
using Zenthra.Net.Download;

namespace Zenthra.Shell;

/// <summary>Web links go to the system's browser, and only web links: a server text must not start programs.</summary>
public sealed partial class Global
{
    /// <summary>The host's browser; set when the game starts.</summary>
    public static ILinkOpener? linkOpener { get; set; }

    public static bool isWebLink(string url) => UrlUtils.IsWebLink(url);

    /// <summary>Opens an http or https address; anything else is refused and logged.</summary>
    public static bool openURL(string url)
    {
        if (!isWebLink(url))
        {
            LogUtils.Warning("refused to open a link that is not a web address: " + url);
            return false;
        }
        return linkOpener?.Open(url) ?? false;
    }

    /// <summary>Asks the geo-IP service where the device is; the answer is only logged.</summary>
    public static void GetIpInfo() =>
        WWWGetJsonTextHelper.LoadJsonText(UrlUtils.GetIPInfoURL, onIpInfo);

    private static void onIpInfo(object? result)
    {
        if (result is not string text)
            return;
        LogUtils.Debug("ip info: " + text);
        if (JsonParse.DeserializeObject<Dictionary<string, object?>>(text) == null)
            LogUtils.Warning("the ip info is not a JSON object");
    }
}
