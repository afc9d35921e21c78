/*
 * Sends any number of match results in one message, under a single area, period and tier.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Uploads the match results queued in the current PvP period.</summary>
public static class PvpRankSetHttpRequest
{
    public static void Request(
        int area,
        int period,
        int tier,
        IEnumerable<PvpRankSetObject> list
    ) => SocketSender.send<PvpRankSetReq>(SocketIOMsgType.PvpRankSet, req =>
        {
            PvpRankSetQuery query = new()
            {
                Area = area,
                Period = period,
                Tier = tier,
            };
            // The results are appended in order before Request returns; an empty sequence still
            // sends the query.
            query.Objs.Add(list);
            req.Data = query;
        });
}
