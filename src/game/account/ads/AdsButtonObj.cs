/*
 * Keeps one shared list of ad button hosts, created on first use and dropped by the reset
 * registered with ProcessInstances.
 */
using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Account.Ads;

/// <summary>The process-wide registry of the components that host ad buttons.</summary>
public static class AdsButtonObj
{
    private static List<object>? _hosts;

    static AdsButtonObj() => ProcessInstances.made(() => _hosts = null);

    public static IReadOnlyList<object> hosts => _hosts ??= new List<object>();

    public static void RegisterAdsButton(object host)
    {
        _hosts ??= new List<object>();
        // A host that registers twice is held once, so a single unregister removes it.
        if (!_hosts.Contains(host))
            _hosts.Add(host);
    }

    public static void UnregisterAdsButton(object host) => _hosts?.Remove(host);
}
