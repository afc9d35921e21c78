/*
 * Queues the given ids with the name of the network they come from, so one call covers one
 * network.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Adds the players who are friends on a social network.</summary>
public sealed class FriendRelationshipAddHttpRequest : HttpRequest
{
    public override string path => FriendHttp.RelationshipAdd;

    public static void Request(IEnumerable<string> bindIds, string thirdParty) =>
        SocketSender.send<FriendRelationshipAddReq>(SocketIOMsgType.FriendRelationshipAdd, req =>
        {
            // Appends to the new message's empty list, reading the sequence before Request
            // returns.
            req.OpenIds.Add(bindIds);
            req.ThirdParty = thirdParty;
        });
}
