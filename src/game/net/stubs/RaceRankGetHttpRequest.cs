/*
 * Queues a ranking query for one chapter and period. Both arguments are integers, so swapping them
 * would compile unnoticed.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Race;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches the ranking of a race period.</summary>
public static class RaceRankGetHttpRequest
{
    public static void Request(int chapterId, int period) =>
        SocketSender.send<RaceRankGetReq>(SocketIOMsgType.RaceRankGet, req =>
            req.Data = new RaceRankGetQuery { Period = period, ChapterId = chapterId }
        );
}
