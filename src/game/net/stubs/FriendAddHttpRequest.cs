using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Adds the inviter of an opened invite link as a friend.</summary>
public sealed class FriendAddHttpRequest : HttpRequest
{
    public override string path => FriendHttp.Add;

    public static void Request(int orderId, string type, string deeplink) =>
        SocketSender.send<FriendAddReq>(SocketIOMsgType.FriendAdd, req =>
        {
            req.OrderId = orderId;
            req.Type = type;
            req.Deeplink = deeplink;
        });
}
