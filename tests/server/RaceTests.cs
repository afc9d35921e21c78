/*
 * Plays the race ranking through a live test server, with the server's clock deciding which period
 * is open. Window works out the current period from that clock; Look, Score and Settle then ask
 * for the ranking, report a total and claim the reward, all for chapter 4. A look or a score
 * enrols a player only while the period runs, and a settlement is answered only once it has ended,
 * so the tests take the period number first and advance the clock before settling. Restarts in
 * between show what outlives the server process.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Google.Protobuf;
using Xunit;
using Zenthra.Server.Boards;
using Zenthra.Server.Schedules;
using Zenthra.Systems.Race;

namespace Zenthra.Server.Tests;

/// <summary>Race periods played against the real server: groups, scores and settlements paid once.</summary>
public sealed class RaceTests
{
    /// <summary>
    /// Computes the race window on the test's side, counting from midnight on 5 January 2026 at the
    /// server's UTC offset. Start and offset have to agree with the server's own schedule, or the
    /// period number sent would name a different period. The result follows the clock, so call it
    /// before advancing if the earlier period is wanted.
    /// </summary>
    private static ScheduleWindow Window(TestServer server)
    {
        var table = new ScheduleTable(
            new DateTimeOffset(
                2026,
                1,
                5,
                0,
                0,
                0,
                TimeSpan.FromHours(TestServer.Settings.ZoneOffsetHours)
            ),
            ScheduleTable.Standard
        );
        return table.Compute(table.Find(RaceHandler.RaceWindow)!, server.Clock.Now);
    }

    private static Task<RaceRankGetResp> Look(TestClient client, int period) =>
        client.Send(
            RaceHandler.RaceRankGet,
            new RaceRankGetReq
            {
                Baseinfo = client.Envelope(),
                Data = new RaceRankGetQuery { Period = period, ChapterId = 4 },
            },
            RaceRankGetResp.Parser
        );

    /// <summary>
    /// Returns the board as it stands after the score. It asserts success on the way, so a test
    /// that expects a refusal has to build its own request.
    /// </summary>
    private static async Task<RaceRankModel> Score(TestClient client, int period, double score)
    {
        RaceRankSetResp reply = await client.Send(
            RaceHandler.RaceRankSet,
            new RaceRankSetReq
            {
                Baseinfo = client.Envelope(),
                Data = new RaceRankSetQuery
                {
                    Period = period,
                    ChapterId = 4,
                    Score = score,
                },
            },
            RaceRankSetResp.Parser
        );
        Assert.Equal(0, reply.Baseinfo.Status);
        return reply.Data;
    }

    /// <summary>
    /// Hands the status back unasserted, because a refusal is a valid outcome before the period
    /// ends. The model is nullable since a reply's message field is null when it was not set.
    /// </summary>
    private static async Task<(int status, RaceRankGetRewardModel? model)> Settle(
        TestClient client,
        int period
    )
    {
        var request = new RaceRankGetRewardReq
        {
            Baseinfo = client.Envelope(),
            Data = new RaceRankGetRewardQuery { Period = period, ChapterId = 4 },
        };
        (int _, byte[] body) = await client.SendRaw(
            Socket.SocketRouter.Frame(RaceHandler.RaceRankGetReward, request)
        );
        RaceRankGetRewardResp reply = RaceRankGetRewardResp.Parser.ParseFrom(body);
        return (reply.Baseinfo.Status, reply.Data);
    }

    /// <summary>
    /// Looks up the reward a rank should earn in the same game tables. A band includes StartRank
    /// but not EndRank: one from 2 to 4 pays ranks 2 and 3. A rank outside the bands gives an empty
    /// dictionary.
    /// </summary>
    private static Dictionary<string, double> BandOf(int no)
    {
        foreach (RaceRankRewardConfig band in GameTables.Load(null).Race.RankRewardConfigs)
        {
            if (band.StartRank <= no && no < band.EndRank)
            {
                return new Dictionary<string, double>(band.Reward);
            }
        }
        return new Dictionary<string, double>();
    }

    [Fact]
    public async Task APeriodIsRankedThenSettledOnceAndAnsweredTheSameWeeksLaterAfterARestart()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        await using TestClient b = await server.Connect();
        int orderA = (await a.Login(0, "phone-a")).Data.OrderId;
        await b.Login(0, "phone-b");
        int period = Window(server).Period;

        RaceRankGetResp joined = await Look(a, period);
        Assert.True(joined.Data.No >= 1); // enrolled on the first look
        await Score(a, period, 90_000);
        // The second total, 500, is accepted, but the reply still shows 90,000.
        Assert.Equal(90_000, (await Score(a, period, 500)).Score); // the highest total stays
        RaceRankModel board = await Score(b, period, 80_000);
        // Add returns false for a rank already in the set, so two rows sharing a number fail here.
        var numbers = new HashSet<int>();
        foreach (RaceRankUserModel row in board.Users)
        {
            Assert.NotNull(row.Player);
            Assert.True(numbers.Add(row.No));
        }
        Assert.Equal((1, orderA), (board.Users[0].No, board.Users[0].Player.OrderId));
        // b never looked at the ranking first; its 80,000 alone put it on the board, right behind
        // a's 90,000.
        Assert.Equal(2, board.No);

        Assert.NotEqual(0, (await Settle(a, period)).status); // not before the period's end

        // The server goes down before the period ends; the scores taken before it stand.
        await server.Restart();
        await using TestClient back = await server.Connect();
        // The user id is carried over before the login, so that the settlement is asked for a's
        // account and not for a new one.
        back.UserId = a.UserId;
        await back.Login(1, "phone-a");
        server.Clock.Advance(TimeSpan.FromDays(21));
        (int status, RaceRankGetRewardModel? settled) = await Settle(back, period);
        Assert.Equal((0, 1), (status, settled!.No));
        Assert.Equal(BandOf(1), new Dictionary<string, double>(settled.Rewards));
        RaceRankModel late = await Score(back, period, 999_999);
        Assert.Equal(999_999, late.Score); // taken, so the client stops sending it...
        Assert.Equal(90_000, late.Users[0].Score); // ...but the closed board stays as it was

        await server.Restart();
        await using TestClient again = await server.Connect();
        again.UserId = a.UserId;
        await again.Login(1, "phone-a");
        // Protobuf messages compare by value, so this holds the rank and each reward equal to the
        // first settlement, after another restart.
        Assert.Equal(settled, (await Settle(again, period)).model);
        RaceRankGetRewardAckResp ack = await again.Send(
            RaceHandler.RaceRankGetRewardAck,
            new RaceRankGetRewardAckReq
            {
                Baseinfo = again.Envelope(),
                Data = new RaceRankGetRewardAckQuery { Period = period, ChapterId = 4 },
            },
            RaceRankGetRewardAckResp.Parser
        );
        Assert.Equal((0, period), (ack.Baseinfo.Status, ack.Period));
    }

    [Fact]
    public async Task AGuestIsPaidForNoPeriodItDidNotScoreIn()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        await a.Login(0, "phone-a");
        int current = Window(server).Period;
        // Makes sure that the loop below has at least two finished periods to try; with a first
        // period as the current one it would pass without checking anything.
        Assert.True(current > 2);
        for (int period = 1; period < current; period++)
        {
            // Looking at a finished period, or scoring in it, comes too late to join it.
            RaceRankGetResp looked = await Look(a, period);
            Assert.Equal((0, 0), (looked.Baseinfo.Status, looked.Data.No));
            await Score(a, period, 500_000);
            (int status, RaceRankGetRewardModel? settled) = await Settle(a, period);
            // Success with rank 0 differs from the refusal given before a period's end, which has
            // a non-zero status.
            Assert.Equal((0, 0), (status, settled!.No)); // no rank: the client stops asking
            Assert.Empty(settled.Rewards);
        }

        // Joined by a look at the ranking but never scored: no rank either.
        await Look(a, current);
        // Seven days are enough to close the current period, so this settlement is answered and
        // not refused as too early.
        server.Clock.Advance(TimeSpan.FromDays(7));
        (int _, RaceRankGetRewardModel? idle) = await Settle(a, current);
        Assert.Equal(0, idle!.No);
        Assert.Empty(idle.Rewards);
    }

    [Theory]
    [InlineData(0, 10.0)] // no period 0
    [InlineData(1, double.NaN)]
    [InlineData(1, -5.0)]
    [InlineData(1, double.PositiveInfinity)]
    [InlineData(99, 10.0)] // a period that has not begun
    public async Task ABadScoreOrPeriodIsRefused(int periodOffset, double score)
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        await a.Login(0, "phone-a");
        // Only values other than 0 and 1 are added to the current period: 0 is sent as it is, 1
        // selects the current period itself, and 99 in period 3 would send 102.
        int period = periodOffset switch
        {
            0 => 0,
            1 => Window(server).Period,
            _ => Window(server).Period + periodOffset,
        };
        var request = new RaceRankSetReq
        {
            Baseinfo = a.Envelope(),
            Data = new RaceRankSetQuery
            {
                Period = period,
                ChapterId = 4,
                Score = score,
            },
        };
        (int _, byte[] body) = await a.SendRaw(
            Socket.SocketRouter.Frame(RaceHandler.RaceRankSet, request)
        );
        Assert.NotEqual(0, TestClient.Status(body));
    }
}
