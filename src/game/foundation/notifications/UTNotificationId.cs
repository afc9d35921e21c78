namespace Zenthra.Foundation.Notifications;

/// <summary>Ids of local notifications; 3 is kept for the push service.</summary>
public static class UTNotificationId
{
    public const int Login = 1;
    public const int Login2 = 2;
}
