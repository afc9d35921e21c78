/*
 * Collects several answers into one socket message instead of queueing one for each.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Answers friend messages in one request.</summary>
public sealed class FriendReplyMulMsgHttpRequest : HttpRequest
{
    public override string path => FriendHttp.ReplyMulMsg;

    public static void Request(IEnumerable<FriendReplyMsgQuery> list) =>
        SocketSender.send<FriendReplyMulMsgReq>(SocketIOMsgType.FriendReplyMulMsg, req =>
        {
            // Clearing first makes the list hold exactly the given answers before they are
            // appended.
            req.Data.Clear();
            req.Data.Add(list);
        });
}
