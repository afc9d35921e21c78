namespace Zenthra.Net.Channel;

/// <summary>The status of one module-message result.</summary>
public static class SocketMsgModelStatus
{
    /// <summary>The server applied the message now.</summary>
    public const int Normal = 1;

    /// <summary>The server had already handled this message id.</summary>
    public const int HasHandler = 2;
}
