using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Data;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>
/// Stands in for the server on the socket: keeps every request the game sends and answers the ones the test picks,
/// with a reply, a failure or nothing at all, in any order.
/// </summary>
internal sealed class ScriptedSocket : IDisposable
{
    private readonly Action<WebSocketRequest> previous = SocketSender.queue;

    public ScriptedSocket() => SocketSender.queue = sent.Add;

    public List<WebSocketRequest> sent { get; } = new();

    public int count(int type) => sent.FindAll(r => r.msgType == type).Count;

    /// <summary>The oldest unanswered request of the type; fails the test when there is none.</summary>
    public WebSocketRequest take(int type)
    {
        int at = sent.FindIndex(r => r.msgType == type);
        if (at < 0)
            throw new InvalidOperationException($"no request of type {type} was sent");
        WebSocketRequest request = sent[at];
        sent.RemoveAt(at);
        return request;
    }

    public T body<T>(WebSocketRequest request)
        where T : class, IMessage<T> => request.bodyAs<T>();

    /// <summary>Delivers a reply; a non-zero status in it makes the request fail.</summary>
    public static void answer(
        EducationData data,
        WebSocketRequest request,
        IMessage reply,
        int status = 0
    )
    {
        reply
            .Descriptor.FindFieldByName("baseinfo")
            .Accessor.SetValue(reply, new BaseResp { Status = status, RequestId = "r" });
        var message = new WebSocketMessage();
        message.initialize(request.msgType, reply.ToByteArray(), reply.Descriptor.Parser);
        request.message = message;
        request.status = message.status;
        if (request.status == 0)
            data.webSocketRequestSuccEvent(request);
        else
            data.webSocketRequestFailEvent(request);
    }

    /// <summary>No reply within the time-out.</summary>
    public static void timeOut(EducationData data, WebSocketRequest request)
    {
        request.status = WebSocketError.timeout;
        data.webSocketRequestFailEvent(request);
    }

    public void Dispose() => SocketSender.queue = previous;
}
