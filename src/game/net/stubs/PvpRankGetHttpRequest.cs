/*
 * Queues a PvP board query for one area and tier, with the unlock flag passed along as the caller
 * gives it; no local state is consulted.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches the PvP standing and board.</summary>
public static class PvpRankGetHttpRequest
{
    public static void Request(int area, bool isUnlock, int tier) =>
        SocketSender.send<PvpRankGetReq>(SocketIOMsgType.PvpRankGet, req => req.Data =
                new PvpRankGetQuery
                {
                    Area = area,
                    IsUnlock = isUnlock,
                    Tier = tier,
                });
}
