namespace Zenthra.Foundation.Notifications;

/// <summary>A handler of a named notification.</summary>
public delegate void NotificationDelegate(NotificationMessage message);
