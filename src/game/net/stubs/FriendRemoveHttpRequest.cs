/*
 * Queues a FriendRemoveReq naming the friend by order id; no local friend data is touched here, so
 * callers must update that elsewhere.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Removes a friend.</summary>
public sealed class FriendRemoveHttpRequest : HttpRequest
{
    public override string path => FriendHttp.Remove;

    public static void Request(int orderId) =>
        SocketSender.send<FriendRemoveReq>(SocketIOMsgType.FriendRemove, req =>
            req.OrderId = orderId
        );
}
