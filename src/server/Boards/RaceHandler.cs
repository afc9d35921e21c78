using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Accounts;
using Zenthra.Server.Schedules;
using Zenthra.Server.Socket;
using Zenthra.Systems.Race;

namespace Zenthra.Server.Boards;

/// <summary>
/// The score race: players are grouped by period and by the chapter they began the period at, with computer
/// rivals whose scores grow through the period; a finished period is settled once, at its end, and the same
/// settlement is answered however often and however late it is asked for.
/// </summary>
internal sealed class RaceHandler(
    RaceStore store,
    GameTables tables,
    AccountStore accounts,
    Rivals rivals,
    Func<ScheduleWindow?> window,
    Func<long> now
) : ISocketHandler
{
    /// <summary>The schedule window the race runs in.</summary>
    public const int RaceWindow = 107;

    public const int RaceRankGet = MessageTypes.RaceRankGet;
    public const int RaceRankSet = MessageTypes.RaceRankSet;
    public const int RaceRankGetReward = MessageTypes.RaceRankGetReward;
    public const int RaceRankGetRewardAck = MessageTypes.RaceRankGetRewardAck;

    public const int ShownRows = 50;
    public const int MaxChapterId = 100_000;
    public const double MaxScore = 1e9;

    public IReadOnlyCollection<int> Types { get; } =
    [RaceRankGet, RaceRankSet, RaceRankGetReward, RaceRankGetRewardAck];

    public IMessage Handle(SocketRequest request)
    {
        string user = request.UserId;
        switch (request.Type)
        {
            case RaceRankGet:
            {
                RaceRankGetQuery query = Wire.Parse(RaceRankGetReq.Parser, request.Body).Data
                    ?? new();
                Period period = PeriodOf(query.Period);
                int chapter = CheckChapter(query.ChapterId);
                // A look joins a period that still runs; a finished one is only shown.
                if (Now() <= period.End)
                {
                    store.Enrol(user, query.Period, chapter);
                }
                return new RaceRankGetResp
                {
                    Baseinfo = request.Ok(),
                    Data = Model(user, query.Period, query.ChapterId, period, period.Clamp(Now())),
                };
            }
            case RaceRankSet:
            {
                RaceRankSetQuery query = Wire.Parse(RaceRankSetReq.Parser, request.Body).Data
                    ?? new();
                Period period = PeriodOf(query.Period);
                int chapter = CheckChapter(query.ChapterId);
                if (!double.IsFinite(query.Score) || query.Score is < 0 or > MaxScore)
                {
                    throw new RequestFailure(ServerStatus.Malformed);
                }
                double accepted;
                if (Now() <= period.End)
                {
                    accepted = store
                        .Raise(user, query.Period, chapter, Math.Floor(query.Score))
                        .Score;
                }
                else
                {
                    // Too late to count: the board stays as it closed, and the client is told its total was
                    // taken so that it stops sending it.
                    accepted = Math.Max(store.Find(user, query.Period)?.Score ?? 0, query.Score);
                }
                RaceRankModel model = Model(
                    user,
                    query.Period,
                    chapter,
                    period,
                    period.Clamp(Now())
                );
                model.Score = accepted;
                return new RaceRankSetResp { Baseinfo = request.Ok(), Data = model };
            }
            case RaceRankGetReward:
            {
                RaceRankGetRewardQuery query = Wire.Parse(
                    RaceRankGetRewardReq.Parser,
                    request.Body
                ).Data
                    ?? new();
                Period period = PeriodOf(query.Period);
                int chapter = CheckChapter(query.ChapterId);
                // Not settled before its end: the client asks again after its wait.
                if (!tables.HasRace || Now() <= period.End)
                {
                    throw new RequestFailure(ServerStatus.NotAvailable);
                }
                RaceStore.RaceEntry? entry = store.Find(user, query.Period);
                var model = new RaceRankGetRewardModel
                {
                    Period = query.Period,
                    ChapterId = entry?.Chapter ?? chapter,
                    Score = entry?.Score ?? 0,
                };
                // Only a period the player scored in while it ran is paid. Any other has no rank, and a reply
                // without one tells the client to stop asking.
                if (store.Kept(user, query.Period) is null && entry is not { Score: > 0 })
                {
                    return new RaceRankGetRewardResp { Baseinfo = request.Ok(), Data = model };
                }
                RaceStore.RaceSettlement settled = store.Settle(user, query.Period, () =>
                    Settle(user, query.Period, entry!.Chapter)
                );
                model.No = settled.No;
                foreach ((string key, double amount) in settled.Rewards)
                {
                    model.Rewards[key] = amount;
                }
                return new RaceRankGetRewardResp { Baseinfo = request.Ok(), Data = model };
            }
            default:
            {
                RaceRankGetRewardAckQuery query = Wire.Parse(
                    RaceRankGetRewardAckReq.Parser,
                    request.Body
                ).Data
                    ?? new();
                PeriodOf(query.Period);
                return new RaceRankGetRewardAckResp
                {
                    Baseinfo = request.Ok(),
                    Period = query.Period,
                };
            }
        }
    }

    private long Now() => now();

    private static int CheckChapter(int chapter) =>
        chapter is >= 0 and <= MaxChapterId
            ? chapter
            : throw new RequestFailure(ServerStatus.Malformed);

    /// <summary>One period of the race's window; times in Unix seconds.</summary>
    public readonly record struct Period(long Begin, long End)
    {
        /// <summary>How far the period has run at that moment, from 0 to 1.</summary>
        public double Clamp(long at) =>
            End <= Begin ? 1 : Math.Clamp((at - Begin) / (double)(End - Begin), 0, 1);
    }

    // Periods from the first up to the current one; any other number is refused.
    private Period PeriodOf(int number)
    {
        if (window() is not { } current || number < 1 || number > current.Period)
        {
            throw new RequestFailure(ServerStatus.Malformed);
        }
        long length = current.NextBeginTime - current.BeginTime;
        long begin = current.BeginTime - (current.Period - number) * length;
        return new Period(begin, begin + (current.EndTime - current.BeginTime));
    }

    private RaceRankModel Model(
        string user,
        int number,
        int chapter,
        Period period,
        double progress
    )
    {
        List<Member> ranking = Ranking(number, chapter, progress);
        var cards = new BoardCards(accounts, rivals);
        var model = new RaceRankModel
        {
            Period = number,
            ChapterId = chapter,
            BeginTime = (int)Math.Clamp(period.Begin, 0, int.MaxValue),
            EndTime = (int)Math.Clamp(period.End, 0, int.MaxValue),
            GroupId = chapter,
        };
        for (int i = 0; i < ranking.Count; i++)
        {
            Member member = ranking[i];
            bool own = member.UserId == user;
            if (own)
            {
                model.No = i + 1;
                model.Score = member.Score;
            }
            if (i < ShownRows || own)
            {
                model.Users.Add(
                    new RaceRankUserModel
                    {
                        Player = cards.Of(member.UserId),
                        No = i + 1,
                        Score = member.Score,
                        ChapterId = chapter,
                    }
                );
            }
        }
        return model;
    }

    private readonly record struct Member(string UserId, double Score, long Arrival);

    /// <summary>Highest score first; on equal scores players before rivals, then who got there first.</summary>
    private List<Member> Ranking(int number, int chapter, double progress)
    {
        var members = new List<Member>();
        foreach ((string user, double score, long arrival) in store.Group(number, chapter))
        {
            members.Add(new Member(user, score, arrival));
        }
        int offset = (int)(Rivals.Unit(30, number, chapter) * Rivals.Count);
        int k = 0;
        for (int row = 0; row < tables.Race.RobotScore.Count; row++)
        {
            RaceRobotScoreConfig band = tables.Race.RobotScore[row];
            for (int j = 0; j < band.Count && k < Rivals.Count; j++, k++)
            {
                double final =
                    band.MinScore
                    + (band.MaxScore - band.MinScore) * Rivals.Unit(31, number, chapter, row, j);
                members.Add(
                    new Member(
                        Rivals.IdOf((offset + k) % Rivals.Count),
                        Math.Floor(final * progress),
                        long.MaxValue - Rivals.Count + k
                    )
                );
            }
        }
        members.Sort(
            (a, b) =>
            {
                int byScore = b.Score.CompareTo(a.Score);
                return byScore != 0 ? byScore : a.Arrival.CompareTo(b.Arrival);
            }
        );
        return members;
    }

    // The rank in the group as it closed, and the band's rewards.
    private RaceStore.RaceSettlement Settle(string user, int number, int chapter)
    {
        List<Member> ranking = Ranking(number, chapter, 1);
        int no = ranking.FindIndex(m => m.UserId == user) + 1;
        var rewards = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (RaceRankRewardConfig band in tables.Race.RankRewardConfigs)
        {
            if (band.StartRank <= no && no < band.EndRank)
            {
                foreach ((string key, double amount) in band.Reward)
                {
                    rewards[key] = amount;
                }
                break;
            }
        }
        return new RaceStore.RaceSettlement(no, rewards);
    }
}
