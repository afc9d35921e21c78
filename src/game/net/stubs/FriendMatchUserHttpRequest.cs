using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for a matched player; nothing in the game sends it.</summary>
public sealed class FriendMatchUserHttpRequest : HttpRequest
{
    public override string path => FriendHttp.MatchUser;

    public static void Request() =>
        SocketSender.send<FriendMatchUserReq>(SocketIOMsgType.FriendMatchUser);
}
