namespace Zenthra.Foundation.Notifications;

/// <summary>The platform's local-notification scheduler, as the host provides it.</summary>
public interface ILocalNotificationScheduler
{
    /// <summary>Starts the scheduler, cancelling every pending notification.</summary>
    void Initialize();

    bool OpenedFromNotification { get; }

    void Schedule(int id, string title, string text, int afterSeconds);

    void ScheduleRepeating(
        int id,
        string title,
        string text,
        int firstTriggerInSeconds,
        int intervalSeconds
    );

    void Cancel(int id);
}
