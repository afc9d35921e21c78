using System;
using Google.Protobuf;
using Zenthra.Net.Channel;

namespace Zenthra.Net.Stubs;

/// <summary>What every socket sender does: make the request for its type, fill its message, queue it, keep nothing.</summary>
internal static class SocketSender
{
    /// <summary>Where a made request goes: the channel's queue; a test takes the requests itself.</summary>
    internal static Action<WebSocketRequest> queue { get; set; } =
        static request => SocketIOManager.Instance?.addSocketRequest(request);

    public static void send<T>(int msgType, Action<T>? fill = null)
        where T : class, IMessage<T>, new()
    {
        WebSocketRequest request = new();
        request.initialize<T>(msgType);
        fill?.Invoke(request.bodyAs<T>());
        queue(request);
    }
}
