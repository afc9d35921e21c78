/*
 * Checks when the login reminders fall due, using a fixed clock and a scheduler that only records.
 * Plan wires a manager to both, runs ScheduleLogin, and returns the recorded schedule with the
 * times and positions for which content was requested.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Game.Tests.Foundation;

public sealed class NotificationManagerTests
{
    private const int Zero = 86400 * 10; // the start of tomorrow, in server seconds

    private static (PendingNotifications, List<(int, int)>) Plan(int now)
    {
        NotificationManager manager = new();
        PendingNotifications pending = new();
        List<(int, int)> asked = new();
        manager.scheduler = pending;
        manager.clock = () => (now, Zero);
        manager.reminderContent = (time, position) =>
        {
            asked.Add((time, position));
            return ("Zenthra2", "体力已回满，不来爽上两拳？");
        };
        manager.ScheduleLogin();
        return (pending, asked);
    }

    [Fact]
    public void AfterNoonTheRemindersAreTonightAndTomorrowNoon()
    {
        (PendingNotifications pending, List<(int, int)> asked) = Plan(Zero - 11 * 3600);
        // Now is 13:00. Noon has passed, so the times are 20:00 today, 14400 seconds before
        // midnight, and noon tomorrow, 43200 after it. The first is 7 hours away.
        Assert.Equal(new[] { (Zero - 14400, 1), (Zero + 43200, 1) }, asked);
        Assert.Equal(7 * 3600, pending.pending[UTNotificationId.Login].afterSeconds);
    }

    [Fact]
    public void AtNoonExactlyTheFirstIsDueAtOnce()
    {
        (PendingNotifications pending, List<(int, int)> asked) = Plan(Zero - 43200);
        // At 12:00 sharp today's noon still counts, with a delay of 0, and 20:00 follows as
        // position 2.
        Assert.Equal(new[] { (Zero - 43200, 1), (Zero - 14400, 2) }, asked);
        Assert.Equal(0, pending.pending[UTNotificationId.Login].afterSeconds);
    }

    [Fact]
    public void WithoutAMainScreenEverythingIsCancelled()
    {
        NotificationManager manager = new();
        PendingNotifications pending = new();
        manager.scheduler = pending;
        // Scheduled beforehand so that there is something for ScheduleLogin to cancel.
        pending.Schedule(UTNotificationId.Login, "t", "b", 5);
        manager.ScheduleLogin();
        Assert.Empty(pending.pending);
    }
}
