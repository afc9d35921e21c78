namespace Zenthra.Net.Channel;

/// <summary>Whether a request has left; a completed request keeps Send and is told apart by its status.</summary>
public static class WebSocketRequestStatus
{
    public const int Prepare = 0;
    public const int Send = 1;
    public const int Succ = 2;
    public const int Fail = 3;
}
