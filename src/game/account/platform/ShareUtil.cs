using System;
using Zenthra.Engine;

namespace Zenthra.Account.Platform;

/// <summary>Sharing: there is no share sheet on this machine, so a share reports that it did not happen.</summary>
public static class ShareUtil
{
    public static void ShareText(
        string? title,
        string? message,
        string? url,
        Action<bool>? callback
    )
    {
        EngineLog.Info("share not available here: " + (url ?? ""));
        callback?.Invoke(false);
    }
}
