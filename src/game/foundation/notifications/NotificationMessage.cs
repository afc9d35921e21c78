/*
 * Carries one notification's name, sender and payload, and recycles instances through a static
 * queue shared by the whole class. CreateMessage takes an instance from the queue or makes one,
 * and Dispose puts it back. After Dispose the holder must let go of the message, because a later
 * CreateMessage can hand out the same instance with new contents.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Notifications;

/// <summary>One posted notification: its name, who posted it and a payload. Messages are pooled.</summary>
public sealed class NotificationMessage : EventArgs, IDisposable
{
    private static readonly Queue<NotificationMessage> messagePools = new();

    public string Message { get; private set; } = "";

    public object? Source { get; private set; }

    public object? UserInfo { get; private set; }

    public static NotificationMessage CreateMessage(
        string message,
        object? source,
        object? userInfo
    )
    {
        NotificationMessage created =
            messagePools.Count > 0 ? messagePools.Dequeue() : new NotificationMessage();
        // Overwrites all three fields, so a recycled message shows nothing of its previous use.
        created.SetMessage(message, source, userInfo);
        return created;
    }

    public void SetMessage(string message, object? source, object? userInfo)
    {
        Message = message;
        Source = source;
        UserInfo = userInfo;
    }

    public void Reset(string message, object? source, object? userInfo) =>
        SetMessage(message, source, userInfo);

    /// <summary>Back into the pool; the fields keep their values until reuse.</summary>
    public void Dispose() => messagePools.Enqueue(this);

    /// <summary>
    /// Drops only the idle messages; one still in use can enter the queue later through Dispose.
    /// </summary>
    public static void Clear() => messagePools.Clear();

    internal static int pooled => messagePools.Count;
}
