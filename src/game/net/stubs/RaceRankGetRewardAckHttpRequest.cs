/*
 * Queues a confirmation naming the reward by chapter and period; the arguments come chapter first,
 * although the initializer sets Period first.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Race;

namespace Zenthra.Net.Stubs;

/// <summary>Acknowledges the claimed race rank reward.</summary>
public static class RaceRankGetRewardAckHttpRequest
{
    public static void Request(int chapterId, int period) =>
        SocketSender.send<RaceRankGetRewardAckReq>(SocketIOMsgType.RaceRankGetRewardAck, req =>
            req.Data = new RaceRankGetRewardAckQuery { Period = period, ChapterId = chapterId }
        );
}
