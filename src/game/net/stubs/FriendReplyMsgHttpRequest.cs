/*
 * Wraps one message id and its yes-or-no answer in a FriendReplyMsgQuery, the same type that the
 * request for several answers takes as its list entries.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Answers one friend message; nothing in the game sends it.</summary>
public sealed class FriendReplyMsgHttpRequest : HttpRequest
{
    public override string path => FriendHttp.ReplyMsg;

    public static void Request(int msgId, bool reply) =>
        SocketSender.send<FriendReplyMsgReq>(SocketIOMsgType.FriendReplyMsg, req =>
            req.Data = new FriendReplyMsgQuery { MsgId = msgId, Reply = reply }
        );
}
