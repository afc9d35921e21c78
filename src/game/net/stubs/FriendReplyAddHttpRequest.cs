/*
 * Queues the answer to one application, identified by its message id rather than by the
 * applicant's order id, with the decision as a plain boolean.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Accepts (true) or refuses a friend application.</summary>
public sealed class FriendReplyAddHttpRequest : HttpRequest
{
    public override string path => FriendHttp.ReplyAdd;

    public static void Request(int msgId, bool reply) =>
        SocketSender.send<FriendReplyAddReq>(SocketIOMsgType.FriendReplyAdd, req =>
        {
            req.MsgId = msgId;
            req.Reply = reply;
        });
}
