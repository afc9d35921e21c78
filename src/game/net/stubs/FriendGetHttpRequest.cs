/*
 * Queues a FriendGetReq with no filler, so the new message goes out with its default values.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches the whole friend model.</summary>
public sealed class FriendGetHttpRequest : HttpRequest
{
    public override string path => FriendHttp.Get;

    public static void Request() => SocketSender.send<FriendGetReq>(SocketIOMsgType.FriendGet);
}
