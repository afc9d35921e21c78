/*
 * Queues a confirmation that names the reward by area, period and tier; callers should pass the
 * values of the claimed period, since nothing is looked up here.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Acknowledges the claimed PvP rank reward.</summary>
public static class PvpRankGetRewardAckHttpRequest
{
    public static void Request(int area, int period, int tier) =>
        SocketSender.send<PvpRankGetRewardAckReq>(SocketIOMsgType.PvpRankGetRewardAck, req =>
            req.Data = new PvpRankGetRewardAckQuery
            {
                Area = area,
                Period = period,
                Tier = tier,
            }
        );
}
