namespace Zenthra.Net.Channel;

/// <summary>The send state of the module-message queue; Stop turns into None at once.</summary>
public static class SocketMsgSendStatus
{
    public const int None = 0;
    public const int Start = 1;
    public const int Stay = 2;
    public const int Stop = 3;
}
