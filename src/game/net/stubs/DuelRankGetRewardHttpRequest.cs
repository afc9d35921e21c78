/*
 * Queues a reward query for one area, period and tier, which go out as given; the method returns
 * once the message is queued, without waiting for a reply.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for the rank reward of the finished duel period.</summary>
public static class DuelRankGetRewardHttpRequest
{
    public static void Request(int area, int period, int tier) =>
        SocketSender.send<DuelRankGetRewardReq>(SocketIOMsgType.DuelRankGetReward, req => req.Data =
                new DuelRankGetRewardQuery
                {
                    Area = area,
                    Period = period,
                    Tier = tier,
                });
}
