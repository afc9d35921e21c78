using System;

namespace Zenthra.Net;

/// <summary>The notification by which the network layers ask for (true) or release (false) the network-wait overlay.</summary>
public static class NetworkNotification
{
    public const string NetworkLoading = "NetworkLoading";

    /// <summary>Where the layers post it: the shell wires the process-wide notification bus here.</summary>
    public static Action<string, object?>? post { get; set; }

    internal static void postLoading(bool show) => post?.Invoke(NetworkLoading, show);
}
