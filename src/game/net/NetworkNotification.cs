using System;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Net;

/// <summary>The notification by which the network layers ask for (true) or release (false) the network-wait overlay.</summary>
public static class NetworkNotification
{
    public const string NetworkLoading = "NetworkLoading";

    /// <summary>Where the layers post it: the process-wide notification bus, the flag as its user information.</summary>
    public static Action<string, object?>? post { get; set; } =
        (name, show) => NotificationCenter.Default.Post(name, null, show);

    internal static void postLoading(bool show) => post?.Invoke(NetworkLoading, show);
}
