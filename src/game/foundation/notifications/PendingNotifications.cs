/*
 * Records scheduled notifications in a dictionary keyed by id and displays none of them. One-off
 * and repeating entries share the same ids, so scheduling an id again replaces its entry.
 */
using System.Collections.Generic;

namespace Zenthra.Foundation.Notifications;

/// <summary>A scheduler that only remembers what is pending: desktops and headless runs show no reminders.</summary>
public sealed class PendingNotifications : ILocalNotificationScheduler
{
    public Dictionary<int, (string title, string text, int afterSeconds)> pending { get; } = new();

    public bool OpenedFromNotification => false;

    public void Initialize() => pending.Clear();

    public void Schedule(int id, string title, string text, int afterSeconds) =>
        pending[id] = (title, text, afterSeconds);

    /// <summary>
    /// The interval is not kept: a first trigger of 60 with an interval of 3600 is stored as
    /// afterSeconds 60.
    /// </summary>
    public void ScheduleRepeating(
        int id,
        string title,
        string text,
        int firstTriggerInSeconds,
        int intervalSeconds
    ) => pending[id] = (title, text, firstTriggerInSeconds);

    public void Cancel(int id) => pending.Remove(id);
}
