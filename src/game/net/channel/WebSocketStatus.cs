namespace Zenthra.Net.Channel;

/// <summary>The states of the channel's connection.</summary>
public static class WebSocketStatus
{
    public const int None = 0;
    public const int Open = 1;
    public const int Establish = 2;
    public const int Reconnect = 3;
    public const int Close = 4;
}
