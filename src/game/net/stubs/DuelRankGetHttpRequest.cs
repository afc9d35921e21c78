/*
 * Queues a socket message asking for one area and tier; SocketSender runs the callback on a new
 * DuelRankGetReq before queueing it, and nothing is returned to the caller.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches the duel board and the current period.</summary>
public static class DuelRankGetHttpRequest
{
    public static void Request(int area, bool isUnlock, int tier) =>
        SocketSender.send<DuelRankGetReq>(SocketIOMsgType.DuelRankGet, req => req.Data =
                new DuelRankGetQuery
                {
                    Area = area,
                    IsUnlock = isUnlock,
                    Tier = tier,
                });
}
