using System;
using System.Globalization;
using Zenthra.Net.Clock;

namespace Zenthra.Foundation.Notifications;

/// <summary>
/// Keeps two local reminders planned while the player is away, at the next of 12:00 and 20:00 and the slot after.
/// What a reminder says comes from the main screen, which knows the activities and the energy.
/// </summary>
public sealed class NotificationManager : SingletonData<NotificationManager>
{
    public const int LocalNotificationLoginTime = 43200;

    public ILocalNotificationScheduler scheduler { get; set; } = new PendingNotifications();

    /// <summary>
    /// The (title, body) of a reminder at a server time and its position in its day (1 or 2); two empty texts mean none.
    /// Set by the main screen while it exists, null outside the main scene.
    /// </summary>
    public Func<int, int, (string title, string body)>? reminderContent { get; set; }

    /// <summary>The server time and the start of the next day, in server seconds.</summary>
    public Func<(int now, int zero)> clock { get; set; } =
        () => (NTPManager.currentTime, NTPManager.Instance?.ZeroTimeStamp ?? 0);

    public void Initialize()
    {
        scheduler.Initialize();
        LogUtils.Warning("AppWasOpenFromNotification: " + scheduler.OpenedFromNotification);
    }

    public void RegisterNotifications() => Initialize();

    public void HandleLogin() => ScheduleLogin();

    public void OnDidRegisterLocalNotification() => ScheduleLogin();

    // The device identifier is the guest login's identity: it is not written to the log.
    public void SendRegistrationId(string providerName, string registrationId)
    {
        LogUtils.Debug("NotificationManager.Identifier providerName " + providerName);
        ScheduleLogin();
    }

    public void ScheduleLogin()
    {
        CancelNotification(UTNotificationId.Login);
        CancelNotification(UTNotificationId.Login2);
        if (reminderContent == null)
            return;
        (int now, int zero) = clock();
        int todayNoon = zero - 43200,
            todayEvening = zero - 14400,
            tomorrowNoon = zero + 43200,
            tomorrowEvening = zero + 72000;
        (
            int first,
            int firstPosition,
            string firstTag,
            int second,
            int secondPosition,
            string secondTag
        ) =
            now <= todayNoon
                ? (todayNoon, 1, "取当天 中午12点: ", todayEvening, 2, " +当天 晚上8点: ")
            : now <= todayEvening
                ? (todayEvening, 1, "取当天 晚上8点: ", tomorrowNoon, 1, " +第二天 中午12点: ")
            : (tomorrowNoon, 1, "取第二天 中午12点: ", tomorrowEvening, 2, " +第二天 晚上8点: ");
        (string title, string body) firstContent = GetNotificationContentByTime(
            first,
            firstPosition
        );
        (string title, string body) secondContent = GetNotificationContentByTime(
            second,
            secondPosition
        );
        LogUtils.Warning(
            firstTag
                + first.ToString(CultureInfo.InvariantCulture)
                + secondTag
                + second.ToString(CultureInfo.InvariantCulture)
        );
        Plan(UTNotificationId.Login, first - now, firstContent);
        Plan(UTNotificationId.Login2, second - now, secondContent);
    }

    private void Plan(int id, int afterSeconds, (string title, string body) content)
    {
        if (string.IsNullOrEmpty(content.title) || string.IsNullOrEmpty(content.body))
            return;
        LogUtils.Warning(
            "CreateScheduledNotifications: "
                + afterSeconds.ToString(CultureInfo.InvariantCulture)
                + " title: "
                + content.title
                + " content: "
                + content.body
        );
        CreateScheduledNotifications(afterSeconds, content.title, content.body, id);
    }

    public (string title, string body) GetNotificationContentByTime(int time, int timesInDay) =>
        reminderContent?.Invoke(time, timesInDay) ?? ("", "");

    public void CreateScheduledNotifications(int time, string title, string text, int id)
    {
        LogUtils.Warning(
            "NotificationManager.CreateScheduledNotifications in time: "
                + time.ToString(CultureInfo.InvariantCulture)
        );
        scheduler.Schedule(id, title, text, time);
    }

    public void CreateRepeatingScheduledNotifications(
        int firstTriggerInSeconds,
        int intervalSeconds,
        string title,
        string text,
        int id
    )
    {
        LogUtils.Warning(
            "NotificationManager.CreateRepeatingScheduledNotifications in firstTriggerInSeconds: "
                + firstTriggerInSeconds.ToString(CultureInfo.InvariantCulture)
        );
        LogUtils.Warning(
            "NotificationManager.CreateRepeatingScheduledNotifications in intervalSeconds: "
                + intervalSeconds.ToString(CultureInfo.InvariantCulture)
        );
        scheduler.ScheduleRepeating(id, title, text, firstTriggerInSeconds, intervalSeconds);
    }

    public void CancelNotification(int id)
    {
        scheduler.Cancel(id);
        LogUtils.Debug(
            "NotificationManager.CancelNotification:" + id.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void CancelAllNotifications() => scheduler.Initialize();

    public void OnInitialized() => scheduler.Initialize();

    public bool GetNotificationsAllowed() => true;

    public bool HasRegisterNotification() => true;

    public void Register() { }
}
