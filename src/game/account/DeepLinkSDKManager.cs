using System;
using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.Shell.Popup;

namespace Zenthra.Account;

/// <summary>Receives the links that open the app and hands their query to the popup queue's link popup.</summary>
public sealed class DeepLinkSDKManager : Singleton<DeepLinkSDKManager>
{
    /// <summary>Makes the manager; it lives across scenes from then on.</summary>
    public static void InitManager() => _ = Instance;

    /// <summary>A link opened the app (or was opened while it ran).</summary>
    public void Instance_LinkActivated(Uri link)
    {
        LogUtils.Log("Instance_LinkActivated: " + link + " " + link.Query);
        PopupManager.Instance.addURLScheme(query(link));
    }

    // The raw query's pairs, left encoded: the popup decodes what it needs.
    private static Dictionary<string, string> query(Uri link)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        string raw = link.Query.TrimStart('?');
        foreach (string pair in raw.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            string key = eq < 0 ? pair : pair[..eq];
            parameters[key] = eq < 0 ? "" : pair[(eq + 1)..];
        }
        return parameters;
    }
}
