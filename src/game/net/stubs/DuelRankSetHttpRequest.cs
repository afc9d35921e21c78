/*
 * Queues one damage figure together with the area, period and tier it belongs to; the values are
 * set on a new query and passed through without rounding or range checks.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;

namespace Zenthra.Net.Stubs;

/// <summary>Uploads the current duel period's damage.</summary>
public static class DuelRankSetHttpRequest
{
    public static void Request(int area, int period, int tier, double damage) =>
        SocketSender.send<DuelRankSetReq>(SocketIOMsgType.DuelRankSet, req => req.Data =
                new DuelRankSetQuery
                {
                    Area = area,
                    Period = period,
                    Tier = tier,
                    Damage = damage,
                });
}
