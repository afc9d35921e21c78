using System;
using Zenthra.Engine.Hosting;
using Zenthra.Foundation;

namespace Zenthra.Shell;

/// <summary>Web links go to the system's browser, and only web links: a server text must not start programs.</summary>
public sealed partial class Global
{
    /// <summary>The host's browser; set when the game starts.</summary>
    public static ILinkOpener? linkOpener { get; set; }

    public static bool isWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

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
}
