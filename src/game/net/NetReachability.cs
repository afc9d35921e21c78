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

    // Asked several times a frame: the address is parsed again only when it changed. One object holds the address
    // with its answer, so a reader on another thread never pairs one address with the other's answer.
    private sealed record LoopbackVerdict(string Url, bool Loopback);

    private static LoopbackVerdict? lastVerdict;

    private static bool DefaultQuery()
    {
        string url = HttpConfig.BaseLogicUrl;
        LoopbackVerdict? verdict = lastVerdict;
        if (verdict == null || !ReferenceEquals(verdict.Url, url))
            lastVerdict = verdict = new LoopbackVerdict(url, isLoopback(url));
        return verdict.Loopback || NetworkInterface.GetIsNetworkAvailable();
    }
}
