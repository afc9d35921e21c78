using System;
using System.Collections.Generic;

namespace Zenthra.Account.Platform;

/// <summary>
/// The outside sign-in channels. The desktop build has none, so every sign-in request finds no channel and the account
/// keeps playing as a guest.
/// </summary>
public static class AccountManager
{
    private static readonly Dictionary<string, IAccountChannel> channels = new(
        StringComparer.Ordinal
    );

    /// <summary>Where the friends read from a channel go: open ids, and the channel's name.</summary>
    public static Action<List<string>, string>? openId_GetFriendsAction { get; set; }

    public static bool hasChannel(string type) => channels.ContainsKey(type);

    public static IAccountChannel? channelOf(string type) => channels.GetValueOrDefault(type);

    /// <summary>Makes a channel available under its type ("fb", "apple"); none replaces the one there.</summary>
    public static void setChannel(string type, IAccountChannel? channel)
    {
        if (channel == null)
            channels.Remove(type);
        else
            channels[type] = channel;
    }
}

/// <summary>A sign-in outside the game that answers with the channel's account: open id, nick name, picture, token.</summary>
public interface IAccountChannel
{
    void signIn(Action<string, string, string, string> succeeded, Action failed);
}
