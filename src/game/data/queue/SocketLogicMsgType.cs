namespace Zenthra.Data.Queue;

/// <summary>Kinds of queued module messages; every message is Normal.</summary>
public static class SocketLogicMsgType
{
    public const int Normal = 0;
}
