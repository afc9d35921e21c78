using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Schedules;
using Zenthra.Server.Socket;
using Zenthra.Systems.Duel;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// The duel league. Periods are those of the duel window, a week each, four to a season. A player's group is every
/// player of their tier in the period, with computer rivals (they are not people) filling it to ten; rivals' damage
/// grows with the period's elapsed time. A period is settled lazily, once, when its reward is first asked for: the
/// top places of a tier go up a tier for the next period, and a new season takes one tier away.
/// </summary>
internal sealed class DuelHandler(ServerServices services) : ISocketHandler
{
    public const int Get = MessageTypes.DuelRankGet;
    public const int Set = MessageTypes.DuelRankSet;
    public const int GetReward = MessageTypes.DuelRankGetReward;
    public const int Ack = MessageTypes.DuelRankGetRewardAck;

    public const int DuelWindow = 200;
    public const int PeriodsPerSeason = 4;
    public const int GroupSize = 10;
    public const int BossId = 8901;

    /// <summary>Damage sent in the last ten minutes of a period does not count.</summary>
    public const int ClosingSeconds = 600;

    private const double MaxDamage = 1e15;

    private readonly DuelStore store = new(services.Database);

    public IReadOnlyCollection<int> Types { get; } = [Get, Set, GetReward, Ack];

    public IMessage Handle(SocketRequest request)
    {
        string me = request.UserId;
        return request.Type switch
        {
            Get => Board(
                request,
                me,
                Wire.Parse(DuelRankGetReq.Parser, request.Body).Data ?? new DuelRankGetQuery()
            ),
            Set => Upload(
                request,
                me,
                Wire.Parse(DuelRankSetReq.Parser, request.Body).Data ?? new DuelRankSetQuery()
            ),
            GetReward => Reward(
                request,
                me,
                Wire.Parse(DuelRankGetRewardReq.Parser, request.Body).Data
                    ?? new DuelRankGetRewardQuery()
            ),
            Ack => new DuelRankGetRewardAckResp
            {
                Baseinfo = request.Ok(),
                Period = Wire.Parse(DuelRankGetRewardAckReq.Parser, request.Body).Data?.Period ?? 0,
            },
            _ => throw new RequestFailure(ServerStatus.NotAvailable),
        };
    }

    private ScheduleWindow Window =>
        services.Schedules.Current(DuelWindow)
        ?? throw new RequestFailure(ServerStatus.NotAvailable);

    private IMessage Board(SocketRequest request, string me, DuelRankGetQuery query)
    {
        ScheduleWindow window = Window;
        DuelStore.Entry entry = Enrol(me, window.Period);
        return new DuelRankGetResp { Baseinfo = request.Ok(), Data = Model(window, entry) };
    }

    private IMessage Upload(SocketRequest request, string me, DuelRankSetQuery query)
    {
        if (!double.IsFinite(query.Damage) || query.Damage < 0 || query.Damage > MaxDamage)
            throw new RequestFailure(ServerStatus.Malformed);
        ScheduleWindow window = Window;
        DuelStore.Entry entry = Enrol(me, window.Period);
        // An upload of an earlier period, or one made while the period settles, is answered but not counted.
        if (query.Period == window.Period && services.Now < window.NextBeginTime - ClosingSeconds)
        {
            store.Raise(me, window.Period, query.Damage, services.Now);
            entry = store.Find(me, window.Period)!;
        }
        return new DuelRankSetResp { Baseinfo = request.Ok(), Data = Model(window, entry) };
    }

    private IMessage Reward(SocketRequest request, string me, DuelRankGetRewardQuery query)
    {
        ScheduleWindow window = Window;
        if (query.Period < 1 || query.Period >= window.Period)
            throw new RequestFailure(ServerStatus.Refused);
        DuelStore.Settlement result = Settle(me, query.Period);
        var model = new DuelRankGetRewardModel
        {
            Period = result.Period,
            No = result.No,
            Tier = result.Tier,
            Damage = result.Damage,
        };
        foreach (var reward in result.Rewards)
            model.Rewards[reward.Key] = reward.Value;
        return new DuelRankGetRewardResp { Baseinfo = request.Ok(), Data = model };
    }

    /// <summary>A settled period's result, worked out the first time it is asked for and kept for good.</summary>
    private DuelStore.Settlement Settle(string me, int period)
    {
        if (store.Settled(me, period) is { } done)
            return done;
        if (store.Find(me, period) is not { } entry)
            return store.Settle(
                me,
                new DuelStore.Settlement(period, 0, DuelTiers.Lowest, 0, new())
            );
        int place = entry.Damage > 0 ? PlaceOf(Ranking(entry.Period, entry.Tier, 1.0), me) : 0;
        return store.Settle(
            me,
            new DuelStore.Settlement(
                period,
                place,
                entry.Tier,
                entry.Damage,
                DuelTiers.Shipped.Reward(entry.Tier, place)
            )
        );
    }

    /// <summary>
    /// The player's entry of a period. A first entry's tier follows the last period the player took part in, however
    /// long ago: its top places go up, and each season begun since takes one tier away. A player with no history here
    /// starts in the lowest tier: the tier a client says it holds is never taken, as it would buy a higher group's
    /// rewards.
    /// </summary>
    private DuelStore.Entry Enrol(string me, int period)
    {
        if (store.Find(me, period) is { } known)
            return known;
        int tier = DuelTiers.Lowest;
        if (store.Latest(me, period) is { } last)
        {
            DuelStore.Settlement settled = Settle(me, last.Period);
            tier = last.Tier;
            int increase = DuelTiers.Shipped.Increase(tier);
            if (settled.No >= 1 && settled.No <= increase)
                tier++;
            tier -= SeasonOf(period) - SeasonOf(last.Period);
            tier = DuelTiers.Clamp(tier);
        }
        return store.Enrol(me, period, tier);
    }

    public static int SeasonOf(int period) => (period - 1) / PeriodsPerSeason + 1;

    private sealed record Row(PlayerModel Player, double Damage, long Arrival, string? UserId);

    /// <summary>A group in place order: most damage first, an equal total behind the one that came first.</summary>
    private List<Row> Ranking(int period, int tier, double progress)
    {
        var rows = new List<Row>();
        foreach (DuelStore.Entry entry in store.Group(period, tier))
        {
            if (entry.Damage > 0 && services.Accounts.Get(entry.UserId) is { } user)
                rows.Add(new Row(PlayerCards.Of(user), entry.Damage, entry.Arrival, entry.UserId));
        }
        for (int i = 0; rows.Count < GroupSize && i < Rivals.Count; i++)
            rows.Add(Rival(period, tier, i, progress, services.Now));
        rows.Sort(
            static (a, b) =>
                a.Damage != b.Damage ? b.Damage.CompareTo(a.Damage) : a.Arrival.CompareTo(b.Arrival)
        );
        return rows;
    }

    // A rival's total grows with the period's elapsed part, higher in higher tiers; the same moment gives the same total.
    private Row Rival(int period, int tier, int i, double progress, long now)
    {
        double strength = 30_000 * Math.Pow(2, tier - 1) * (0.4 + 0.15 * ((i * 7 + period) % 9));
        return new Row(
            Rivals.Card(i, now, services.Tables),
            Math.Floor(strength * progress),
            long.MaxValue - i,
            null
        );
    }

    private static int PlaceOf(List<Row> ranking, string userId)
    {
        for (int i = 0; i < ranking.Count; i++)
        {
            if (ranking[i].UserId == userId)
                return i + 1;
        }
        return 0;
    }

    private DuelRankModel Model(ScheduleWindow window, DuelStore.Entry entry)
    {
        long length = Math.Max(window.NextBeginTime - window.BeginTime, 1);
        double progress = Math.Clamp((double)(services.Now - window.BeginTime) / length, 0, 1);
        List<Row> ranking = Ranking(window.Period, entry.Tier, progress);
        var model = new DuelRankModel
        {
            Period = window.Period,
            BeginTime = (int)window.BeginTime,
            EndTime = (int)window.NextBeginTime,
            Tier = entry.Tier,
            Damage = entry.Damage,
            BossId = BossId,
            GroupId = window.Period * 10 + entry.Tier,
            No = entry.Damage > 0 ? PlaceOf(ranking, entry.UserId) : 0,
        };
        for (int i = 0; i < ranking.Count; i++)
            model.Users.Add(
                new DuelRankUserModel
                {
                    Player = ranking[i].Player,
                    No = i + 1,
                    Damage = ranking[i].Damage,
                    Tier = entry.Tier,
                }
            );
        return model;
    }
}
