using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Race;

namespace Zenthra.Net.Stubs;

/// <summary>Uploads the current race period's score.</summary>
public static class RaceRankSetHttpRequest
{
    /// <summary>The score is a whole number and travels exactly as a double.</summary>
    public static void Request(int chapterId, int period, int score) =>
        SocketSender.send<RaceRankSetReq>(SocketIOMsgType.RaceRankSet, req => req.Data =
                new RaceRankSetQuery
                {
                    Period = period,
                    ChapterId = chapterId,
                    Score = score,
                });
}
