/*
 * Queues a parameterless request for suggestions: SocketSender gets no filler, so the message is
 * sent just as it was constructed.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches recommended players.</summary>
public sealed class FriendGetRecommendUserHttpRequest : HttpRequest
{
    public override string path => FriendHttp.GetRecommendUser;

    public static void Request() =>
        SocketSender.send<FriendGetRecommendUserReq>(SocketIOMsgType.FriendGetRecommendUser);
}
