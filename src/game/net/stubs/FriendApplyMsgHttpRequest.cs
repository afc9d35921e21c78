/*
 * Offers four overloads that all end in the one taking a list of ids and a string, which fills the
 * message and queues it.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Sends a friend message; nothing in the game sends one.</summary>
public sealed class FriendApplyMsgHttpRequest : HttpRequest
{
    public override string path => FriendHttp.ApplyMsg;

    /// <summary>
    /// Wraps the id in a one-element list and turns the dictionary into JSON text, since the
    /// message carries its content as a string.
    /// </summary>
    public static void Request(int orderId, int msgType, Dictionary<string, object?> content) =>
        Request(
            new List<int> { orderId },
            msgType,
            Zenthra.Foundation.Convert.JsonParse.SerializeObject(content)
        );

    public static void Request(
        List<int> orderIds,
        int msgType,
        Dictionary<string, object?> content
    ) => Request(orderIds, msgType, Zenthra.Foundation.Convert.JsonParse.SerializeObject(content));

    public static void Request(int orderId, int msgType, string content) =>
        Request(new List<int> { orderId }, msgType, content);

    public static void Request(List<int> orderIds, int msgType, string content) =>
        SocketSender.send<FriendApplyMsgReq>(SocketIOMsgType.FriendApplyMsg, req =>
        {
            // Ids are appended to the new message's empty list, so their order and any duplicates
            // are kept.
            req.OrderIds.Add(orderIds);
            req.MsgType = msgType;
            req.MsgContent = content;
        });
}
