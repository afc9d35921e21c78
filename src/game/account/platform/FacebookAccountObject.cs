using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account.Platform;

/// <summary>Reads a social network's friend-list answer into open ids.</summary>
public static class FacebookAccountObject
{
    public const string Channel = "fb";

    /// <summary>
    /// Logs error entries; on an error text or a cancelled request logs it and stops; otherwise hands the "id" of every
    /// object under "data", in order, to the friends callback when there is at least one.
    /// </summary>
    public static void readFriendJsonInfo(
        Dictionary<string, object?>? result,
        string? error,
        bool cancelled
    )
    {
        if (!string.IsNullOrEmpty(error) || cancelled)
        {
            EngineLog.Warning("friend list: " + (cancelled ? "cancelled" : error));
            return;
        }
        var ids = new List<string>();
        foreach (
            object? entry in DictionaryConvert.listValue(result, "data", null)
                ?? new List<object?>()
        )
        {
            if (entry is not Dictionary<string, object?> friend)
                continue;
            if (DictionaryConvert.stringValue(friend, "error", null) is { } entryError)
                EngineLog.Warning("friend list entry: " + entryError);
            else if (DictionaryConvert.stringValue(friend, "id", null) is { Length: > 0 } id)
                ids.Add(id);
        }
        if (ids.Count > 0)
            AccountManager.openId_GetFriendsAction?.Invoke(ids, Channel);
    }
}
