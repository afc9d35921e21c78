/*
 * Sends area, period and tier under the acknowledgement's own message type; SocketSender makes a
 * new message on each call, so calling twice queues two acknowledgements.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Acknowledges the claimed duel rank reward.</summary>
public static class DuelRankGetRewardAckHttpRequest
{
    public static void Request(int area, int period, int tier) =>
        SocketSender.send<DuelRankGetRewardAckReq>(SocketIOMsgType.DuelRankGetRewardAck, req =>
            req.Data = new DuelRankGetRewardAckQuery
            {
                Area = area,
                Period = period,
                Tier = tier,
            }
        );
}
