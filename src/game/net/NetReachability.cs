using System;
using System.Net;
using System.Net.NetworkInformation;

namespace Zenthra.Net;

/// <summary>
/// Whether the server can be reached. A server on this machine always counts as reachable, whatever the network
/// adapters say, so a desktop without a network plays on against its own server.
/// </summary>
public static class NetReachability
{
    /// <summary>The host may replace the query (the headless host says yes, a test says no).</summary>
    public static Func<bool> query { get; set; } = DefaultQuery;

    public static bool isReachable => query();

    public static bool isLoopback(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (
            uri.IsLoopback
            || (IPAddress.TryParse(uri.Host, out IPAddress? ip) && IPAddress.IsLoopback(ip))
        );

    private static bool DefaultQuery() =>
        isLoopback(HttpConfig.BaseLogicUrl) || NetworkInterface.GetIsNetworkAvailable();
}
