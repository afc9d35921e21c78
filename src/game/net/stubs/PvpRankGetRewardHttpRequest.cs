/*
 * Queues the claim for one area, period and tier as its own message; the acknowledgement is a
 * separate request with the same three values, and is not sent from here.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for the rank reward of the finished PvP period.</summary>
public static class PvpRankGetRewardHttpRequest
{
    public static void Request(int area, int period, int tier) =>
        SocketSender.send<PvpRankGetRewardReq>(SocketIOMsgType.PvpRankGetReward, req => req.Data =
                new PvpRankGetRewardQuery
                {
                    Area = area,
                    Period = period,
                    Tier = tier,
                });
}
