using System;
using System.Collections.Generic;

namespace Zenthra.Account.Platform;

/// <summary>
/// The outside sign-in channels. None is available on this machine, so every sign-in request finds no channel and the
/// account keeps playing as a guest.
/// </summary>
public static class AccountManager
{
    private static readonly Dictionary<string, object> channels = new(StringComparer.Ordinal);

    /// <summary>Where the friends read from a channel go: open ids, and the channel's name.</summary>
    public static Action<List<string>, string>? openId_GetFriendsAction { get; set; }

    public static bool hasChannel(string type) => channels.ContainsKey(type);
}
