/*
 * Queues a list of message id and category pairs in one message; the single-notice overload builds
 * a one-element list and calls the other.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Marks friend notices as shown.</summary>
public sealed class FriendCompleteTipHttpRequest : HttpRequest
{
    public override string path => FriendHttp.CompleteTip;

    public static void Request(int msgId, int msgCategory) =>
        Request(
            new List<FriendCompleteTipQuery>
            {
                new() { MsgId = msgId, MsgCategory = msgCategory },
            }
        );

    /// <summary>
    /// The sequence is read before this returns; an empty one still queues a message, with no
    /// entries.
    /// </summary>
    public static void Request(IEnumerable<FriendCompleteTipQuery> queries) =>
        SocketSender.send<FriendCompleteTipReq>(SocketIOMsgType.FriendCompleteTip, req =>
            req.Data.Add(queries)
        );
}
