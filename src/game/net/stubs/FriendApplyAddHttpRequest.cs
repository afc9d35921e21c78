/*
 * Queues a FriendApplyAddReq that carries just the other player's order id; the static sender
 * bypasses the path, which serves the inherited HTTP request.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Asks another player to become a friend.</summary>
public sealed class FriendApplyAddHttpRequest : HttpRequest
{
    public override string path => FriendHttp.ApplyAdd;

    public static void Request(int orderId) =>
        SocketSender.send<FriendApplyAddReq>(SocketIOMsgType.FriendApplyAdd, req =>
            req.OrderId = orderId
        );
}
