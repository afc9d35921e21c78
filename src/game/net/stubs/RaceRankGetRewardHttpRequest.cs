using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Race;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for the final rank reward of a finished race period.</summary>
public static class RaceRankGetRewardHttpRequest
{
    public static void Request(int chapterId, int period) =>
        SocketSender.send<RaceRankGetRewardReq>(SocketIOMsgType.RaceRankGetReward, req =>
            req.Data = new RaceRankGetRewardQuery { Period = period, ChapterId = chapterId }
        );
}
