namespace Zenthra.Data.Queue;

/// <summary>Life of a queued module message.</summary>
public static class SocketMsgInstanceStatus
{
    /// <summary>Queued, never sent.</summary>
    public const int None = 0;

    /// <summary>Sent at least once.</summary>
    public const int Send = 1;

    /// <summary>Answered; set just before removal.</summary>
    public const int Complete = 2;
}
