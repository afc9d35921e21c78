/*
 * Queues a lookup that carries one order id; the method returns nothing, so the player found is
 * not available to its caller here.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Looks a player up by public id.</summary>
public sealed class FriendGetUserHttpRequest : HttpRequest
{
    public override string path => FriendHttp.GetUser;

    public static void Request(int orderId) =>
        SocketSender.send<FriendGetUserReq>(SocketIOMsgType.FriendGetUser, req =>
            req.OrderId = orderId
        );
}
