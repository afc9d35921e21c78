/*
 * Drives the friend and duel handlers end to end: each test starts its own server, logs guests in
 * through Player and sends typed requests with Ask. A friend action is checked on both sides, in
 * the answer to the one who acted and in the model pushed to the other, which Pushed reads as the
 * next frame. The duel tests go through Board, Upload and Reward, and move the server's clock to
 * close periods. Restarts in between show which results outlive the running server.
 */
using System;
using System.Buffers.Binary;
using System.Linq;
using System.Threading.Tasks;
using Google.Protobuf;
using Xunit;
using Zenthra.Server.Features.Social;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Friends;

namespace Zenthra.Server.Tests;

/// <summary>Friends between two real clients, and the duel league, through the socket as the game speaks it.</summary>
public sealed class SocialTests
{
    /// <summary>
    /// Logs a new guest in and returns its order id, the number by which the friend requests name a
    /// player. The connection is handed over open, so disposing of it is up to the caller.
    /// </summary>
    private static async Task<(TestClient client, int orderId)> Player(
        TestServer server,
        string device
    )
    {
        TestClient client = await server.Connect();
        var login = await client.Login(0, device);
        Assert.Equal(0, login.Baseinfo.Status);
        return (client, login.Data.OrderId);
    }

    // The next frame must be a pushed friend model.
    private static async Task<FriendAllModel> Pushed(TestClient client)
    {
        (int type, byte[] body) = await client.Receive();
        Assert.Equal(9999, type);
        // The body opens with a four-byte big-endian number, and the protobuf message starts only
        // after it, hence the slice from byte 4.
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(body));
        FriendGetResp push = FriendGetResp.Parser.ParseFrom(body[4..]);
        Assert.Equal("", push.Baseinfo.RequestId);
        return push.Data;
    }

    [Fact]
    public async Task TwoPlayersBefriendAndRemoveEachOtherAndEachHearsOfTheOthersMove()
    {
        await using TestServer server = await TestServer.Start();
        var (a, aId) = await Player(server, "device-a");
        var (b, bId) = await Player(server, "device-b");

        var found = await a.Ask(
            FriendHandler.GetUser,
            new FriendGetUserReq { OrderId = bId },
            FriendGetUserResp.Parser
        );
        Assert.Equal(bId, found.Player.OrderId);
        var recommended = await a.Ask(
            FriendHandler.GetRecommendUser,
            new FriendGetRecommendUserReq(),
            FriendGetRecommendUserResp.Parser
        );
        Assert.Equal(bId, recommended.Players[0].OrderId); // the real player first, then rivals
        // Player b is the only other real player on this server, so nine rivals fill the rest of
        // the ten places.
        Assert.Equal(10, recommended.Players.Count);
        // A rival's card opens like a player's: it wears pieces and runes of the game's own tables.
        Assert.All(recommended.Players.Skip(1), rival => Assert.NotEmpty(rival.Equipment));

        var applied = await a.Ask(
            FriendHandler.ApplyAdd,
            new FriendApplyAddReq { OrderId = bId },
            FriendApplyAddResp.Parser
        );
        // An application is pending on both sides: in ApplyAdd for the sender and in ReplyAdd for
        // the receiver, whose entry carries the MsgId needed to answer it.
        Assert.Equal(bId, applied.Data.ApplyAdd.Single().Player.OrderId);
        FriendAllModel asked = await Pushed(b);
        int msgId = asked.ReplyAdd.Single().MsgId;
        // The tip and the pending application share one MsgId, so the same number serves to
        // complete the tip and to reply.
        Assert.Equal(
            (aId, msgId),
            (asked.ReplyAddTips.Single().Player.OrderId, asked.ReplyAddTips.Single().MsgId)
        );
        // Asking again, or asking oneself, changes nothing.
        var again = await a.Ask(
            FriendHandler.ApplyAdd,
            new FriendApplyAddReq { OrderId = bId },
            FriendApplyAddResp.Parser
        );
        var self = await a.Ask(
            FriendHandler.ApplyAdd,
            new FriendApplyAddReq { OrderId = aId },
            FriendApplyAddResp.Parser
        );
        // Both calls succeed rather than being refused, and the pending list still holds the one
        // application.
        Assert.Equal(
            (0, 1, 0),
            (again.Baseinfo.Status, again.Data.ApplyAdd.Count, self.Baseinfo.Status)
        );

        // Completing the tip must leave the application itself in place: the reply below, with the
        // same MsgId, still makes the two friends.
        await b.Ask(
            FriendHandler.CompleteTip,
            new FriendCompleteTipReq
            {
                Data =
                {
                    new FriendCompleteTipQuery { MsgId = msgId, MsgCategory = 1 },
                },
            },
            FriendCompleteTipResp.Parser
        );
        var accepted = await b.Ask(
            FriendHandler.ReplyAdd,
            new FriendReplyAddReq { MsgId = msgId, Reply = true },
            FriendReplyAddResp.Parser
        );
        Assert.Equal([aId], accepted.Data.List.Select(p => p.OrderId));
        Assert.Empty(accepted.Data.ReplyAdd);
        FriendAllModel told = await Pushed(a);
        Assert.Equal([bId], told.List.Select(p => p.OrderId));
        // MsgType 6 is what an accepted application leaves with its sender; a rival's acceptance
        // gives the same type. The application has left the sender's pending list by then.
        Assert.Equal((6, 0), (told.ReplyMsgTips.Single().MsgType, told.ApplyAdd.Count));
        // The MsgId is used up by now, but answering it again is harmless: the list still holds
        // one friend, not two.
        var repeat = await b.Ask(
            FriendHandler.ReplyAdd,
            new FriendReplyAddReq { MsgId = msgId, Reply = true },
            FriendReplyAddResp.Parser
        );
        Assert.Single(repeat.Data.List);

        var removed = await a.Ask(
            FriendHandler.Remove,
            new FriendRemoveReq { OrderId = bId },
            FriendRemoveResp.Parser
        );
        Assert.Empty(removed.Data.List);
        // Removal works both ways: b did nothing, yet its pushed list is empty too.
        Assert.Empty((await Pushed(b)).List);

        // Unlike a repeated application or one to oneself, a number that belongs to nobody is
        // refused.
        var unknown = await a.Ask(
            FriendHandler.ApplyAdd,
            new FriendApplyAddReq { OrderId = 5 },
            FriendApplyAddResp.Parser
        );
        Assert.Equal(ServerStatus.Refused, unknown.Baseinfo.Status);

        // A deconstructed tuple cannot be declared with await using, so the clients are disposed
        // of by hand.
        await a.DisposeAsync();
        await b.DisposeAsync();
    }

    /// <summary>
    /// Builds the JSON text an invite link carries. Doubled braces stand for single ones, and the
    /// inviter's number is written as a string: Link(7, "ab") has "deep_link_sub1":"7" and
    /// "code":"ab".
    /// </summary>
    private static string Link(int inviter, string code) =>
        $"{{\"deep_link_value\":\"inviteFriend\",\"deep_link_sub1\":\"{inviter}\",\"code\":\"{code}\"}}";

    [Fact]
    public async Task AnInviteLinkBefriendsOnlyWithTheCodeTheServerGaveItsInviter()
    {
        await using TestServer server = await TestServer.Start();
        var (a, aId) = await Player(server, "device-a");
        var (b, bId) = await Player(server, "device-b");
        FriendAllModel own = (
            await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)
        ).Data;
        // Sixteen lowercase hex digits; the all-zero forgery below has the same shape, so it can
        // fail only on its value.
        Assert.Matches("^[0-9a-f]{16}$", own.InviteCode);
        Assert.Equal(
            own.InviteCode,
            (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser))
                .Data
                .InviteCode
        ); // kept for good

        // The order id names a in each attempt, so the deep link text alone decides whether b gets
        // in.
        Task<FriendAddResp> Use(string deeplink) =>
            b.Ask(
                FriendHandler.Add,
                new FriendAddReq
                {
                    OrderId = aId,
                    Type = "deeplink",
                    Deeplink = deeplink,
                },
                FriendAddResp.Parser
            );
        // This code is real but was given to b, so it shows that a code counts only together with
        // the inviter it belongs to.
        string otherCode = (
            await b.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)
        )
            .Data
            .InviteCode;
        // The cases run from no text, through JSON without the fields and text that is not JSON,
        // to well-formed links with a wrong code.
        foreach (
            string forged in new[]
            {
                "",
                "{}",
                "not json",
                Link(aId, "0000000000000000"),
                Link(aId, otherCode),
            }
        )
            Assert.NotEqual(0, (await Use(forged)).Baseinfo.Status);
        Assert.Empty(
            (await b.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)).Data.List
        ); // nothing changed

        FriendAddResp added = await Use(Link(aId, own.InviteCode));
        Assert.Equal(0, added.Baseinfo.Status);
        // A valid link makes the two friends at once, with no application to answer; the inviter
        // learns of it by a push that carries the new count.
        Assert.Equal(aId, added.Data.List.Single().OrderId);
        Assert.Equal(1, (await Pushed(a)).InviteCountByDeeplink);
        // The same link again is harmless and counts nothing more.
        Assert.Equal(0, (await Use(Link(aId, own.InviteCode))).Baseinfo.Status);
        Assert.Equal(
            1,
            (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser))
                .Data
                .InviteCountByDeeplink
        );
    }

    [Fact]
    public async Task RivalsTakeEveryApplicationAtOnceAndApplyThemselvesOnceADay()
    {
        await using TestServer server = await TestServer.Start();
        var (a, _) = await Player(server, "device-alone");
        var offered = await a.Ask(
            FriendHandler.GetRecommendUser,
            new FriendGetRecommendUserReq(),
            FriendGetRecommendUserResp.Parser
        );
        // With no other real player on the server, the first one offered is a rival.
        int rival = offered.Players[0].OrderId;
        var taken = await a.Ask(
            FriendHandler.ApplyAdd,
            new FriendApplyAddReq { OrderId = rival },
            FriendApplyAddResp.Parser
        );
        // The rival accepts within the same call, so the answer already lists it as a friend.
        Assert.Equal([rival], taken.Data.List.Select(p => p.OrderId));
        Assert.Equal(6, taken.Data.ReplyMsgTips.Single().MsgType);

        var first = (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)).Data;
        // Reading the friend model is enough to find the day's application from a rival. It comes
        // from one who is not yet a friend, and the second read below must not add another.
        FriendAddModel knock = first.ReplyAdd.Single();
        Assert.NotEqual(rival, knock.Player.OrderId);
        Assert.Single(
            (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)).Data.ReplyAdd
        );
        var accepted = await a.Ask(
            FriendHandler.ReplyAdd,
            new FriendReplyAddReq { MsgId = knock.MsgId, Reply = true },
            FriendReplyAddResp.Parser
        );
        Assert.Equal(2, accepted.Data.List.Count);
        Assert.Empty(accepted.Data.ReplyAdd);
        // Answering the application does not free its place for the day: the next one comes only
        // after the clock moves on.
        Assert.Empty(
            (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)).Data.ReplyAdd
        ); // one a day

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Single(
            (await a.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)).Data.ReplyAdd
        );
        await a.DisposeAsync();
    }

    /// <summary>
    /// Board, Upload and Reward claim tier 1 even after a promotion. The tier to check is the one
    /// in the answer: after a win this same request comes back with tier 2.
    /// </summary>
    private static Task<DuelRankGetResp> Board(TestClient client) =>
        client.Ask(
            DuelHandler.Get,
            new DuelRankGetReq
            {
                Data = new DuelRankGetQuery { Area = 1, Tier = 1 },
            },
            DuelRankGetResp.Parser
        );

    /// <summary>
    /// The period is the caller's choice, so a test can also send one that has already ended.
    /// </summary>
    private static Task<DuelRankSetResp> Upload(TestClient client, int period, double damage) =>
        client.Ask(
            DuelHandler.Set,
            new DuelRankSetReq
            {
                Data = new DuelRankSetQuery
                {
                    Area = 1,
                    Period = period,
                    Tier = 1,
                    Damage = damage,
                },
            },
            DuelRankSetResp.Parser
        );

    private static Task<DuelRankGetRewardResp> Reward(TestClient client, int period) =>
        client.Ask(
            DuelHandler.GetReward,
            new DuelRankGetRewardReq
            {
                Data = new DuelRankGetRewardQuery
                {
                    Area = 1,
                    Period = period,
                    Tier = 1,
                },
            },
            DuelRankGetRewardResp.Parser
        );

    [Fact]
    public async Task ADuelPeriodIsPlayedSettledOnceAndPromotesItsWinner()
    {
        await using TestServer server = await TestServer.Start();
        var (a, aId) = await Player(server, "device-duel");

        DuelRankModel first = (await Board(a)).Data;
        int period = first.Period;
        // Before the first upload the player has no place (0) and is missing from the list, which
        // therefore holds one fewer than a full group.
        Assert.Equal((1, 0, DuelHandler.GroupSize - 1), (first.Tier, first.No, first.Users.Count));
        Assert.Equal(7 * 86_400, first.EndTime - first.BeginTime);

        // NaN compares false with any bound, so a plain range check would let it through; 2e15 is
        // finite and stands for a total that is too large.
        foreach (
            double bad in new[]
            {
                double.NaN,
                double.PositiveInfinity,
                double.NegativeInfinity,
                -1,
                2e15,
            }
        )
            Assert.Equal(ServerStatus.Malformed, (await Upload(a, period, bad)).Baseinfo.Status);
        DuelRankModel scored = (await Upload(a, period, 5_000_000)).Data;
        Assert.Equal((1, aId), (scored.No, scored.Users[0].Player.OrderId));
        Assert.Equal(5_000_000, (await Upload(a, period, 100)).Data.Damage); // the best total stays
        Assert.Equal(ServerStatus.Refused, (await Reward(a, period)).Baseinfo.Status); // not over yet

        // Periods last seven days, so eight days land in the next one only if the clock starts
        // less than six days into the first.
        server.Clock.Advance(TimeSpan.FromDays(8));
        DuelRankModel stale = (await Upload(a, period, 9e9)).Data; // a late upload of the old period is not taken
        // The answer to the late upload describes the running period, with its damage still at
        // zero.
        Assert.Equal((period + 1, 0.0), (stale.Period, stale.Damage));
        DuelRankModel next = (await Board(a)).Data;
        // First place lifts the player from tier 1 to 2. This counts on no season beginning
        // between the two periods, as that would take a tier away again.
        Assert.Equal((period + 1, 2), (next.Period, next.Tier));

        DuelRankGetRewardModel paid = (await Reward(a, period)).Data;
        Assert.Equal((period, 1), (paid.Period, paid.No));
        Assert.Equal((120.0, 20000.0), (paid.Rewards["gem"], paid.Rewards["gold"]));
        string userId = a.UserId;
        await a.DisposeAsync();

        await server.Restart();
        var again = await server.Connect();
        again.UserId = userId;
        Assert.Equal(0, (await again.Login(1, "device-duel")).Baseinfo.Status);
        DuelRankGetRewardModel repeated = (await Reward(again, period)).Data;
        // Protobuf messages compare by content, so place, tier and rewards must all be the same
        // when the claim is repeated after a restart.
        Assert.Equal(paid, repeated);
        await again.DisposeAsync();
    }

    [Fact]
    public async Task AFirstTimePlayerStartsInTheLowestTierWhateverTierTheClientClaims()
    {
        await using TestServer server = await TestServer.Start();
        var (a, _) = await Player(server, "device-claims");
        var (b, _) = await Player(server, "device-claims-board");
        // The period is fetched through b, so the upload is the first duel request a sends, and
        // its claim of tier 4 arrives before the server has placed a.
        DuelRankSetResp upload = await a.Ask(
            DuelHandler.Set,
            new DuelRankSetReq
            {
                Data = new DuelRankSetQuery
                {
                    Area = 1,
                    Period = (await Board(b)).Data.Period,
                    Tier = 4,
                    Damage = 100,
                },
            },
            DuelRankSetResp.Parser
        );
        DuelRankGetResp board = await b.Ask(
            DuelHandler.Get,
            new DuelRankGetReq
            {
                Data = new DuelRankGetQuery
                {
                    Area = 1,
                    IsUnlock = true,
                    Tier = 4,
                },
            },
            DuelRankGetResp.Parser
        );
        Assert.Equal((1, 1), (upload.Data.Tier, board.Data.Tier));
        await a.DisposeAsync();
        await b.DisposeAsync();
    }

    /// <summary>
    /// Periods count from 1, and taking 1 off first keeps a season's last period inside it: 1 up to
    /// PeriodsPerSeason give season 1, and the next one gives 2.
    /// </summary>
    private static int Season(int period) => (period - 1) / DuelHandler.PeriodsPerSeason + 1;

    [Fact]
    public async Task TwoPeriodsArePaidOnceEachAfterWeeksAwayAndTheEarnedTierIsKept()
    {
        await using TestServer server = await TestServer.Start();
        var (a, _) = await Player(server, "device-away");
        int first = (await Board(a)).Data.Period;
        Assert.Equal(1, (await Upload(a, first, 5_000_000)).Data.No);

        // Exactly one period length, so the clock lands in the next period wherever in the week it
        // started.
        server.Clock.Advance(TimeSpan.FromDays(7));
        DuelRankModel second = (await Board(a)).Data;
        // First place goes up a tier; a season that begins in between takes one away.
        int promoted = Math.Clamp(2 - (Season(second.Period) - Season(first)), 1, 4);
        // The expected tier is 2 within one season, and 2 - 1 = 1 when a new season began; the
        // clamp keeps it from 1 to 4.
        Assert.Equal((first + 1, promoted), (second.Period, second.Tier));
        Assert.Equal(1, (await Upload(a, second.Period, 5_000_000)).Data.No);

        // The server goes down while the second period runs; what was played in it still counts.
        string user = a.UserId;
        await a.DisposeAsync();
        await server.Restart();
        a = await server.Connect();
        a.UserId = user;
        Assert.Equal(0, (await a.Login(1, "device-away")).Baseinfo.Status);

        // Three weeks close the second period and pass over two more in which nothing is played,
        // so the board then shows the third period after the second.
        server.Clock.Advance(TimeSpan.FromDays(21));
        DuelRankModel back = (await Board(a)).Data;
        // The win in the second period adds a tier, and weeks without play take none; only a
        // season's start does. From tier 2 with no new season, 3 is expected.
        int kept = Math.Clamp(promoted + 1 - (Season(back.Period) - Season(second.Period)), 1, 4);
        Assert.Equal((second.Period + 3, kept), (back.Period, back.Tier));

        DuelRankGetRewardModel paidFirst = (await Reward(a, first)).Data;
        DuelRankGetRewardModel paidSecond = (await Reward(a, second.Period)).Data;
        // A period that was not played still gets an answer, but with place 0 and no rewards.
        DuelRankGetRewardModel missed = (await Reward(a, second.Period + 1)).Data;
        Assert.Equal((first, 1, 1), (paidFirst.Period, paidFirst.No, paidFirst.Tier));
        // The tier in a reward is the one the period was played in, not the one the player has
        // reached since.
        Assert.Equal(
            (second.Period, 1, promoted),
            (paidSecond.Period, paidSecond.No, paidSecond.Tier)
        );
        Assert.Equal((second.Period + 1, 0, 0), (missed.Period, missed.No, missed.Rewards.Count));
        Assert.Equal(120.0, paidFirst.Rewards["gem"]);
        // The second period's tier depends on whether a season began, so only a lower bound is
        // checked: no less than first place in tier 1 pays.
        Assert.True(paidSecond.Rewards["gem"] >= 120.0);
        string userId = a.UserId;
        await a.DisposeAsync();

        // After a restart the same periods answer the same, so nothing is paid twice.
        await server.Restart();
        var again = await server.Connect();
        again.UserId = userId;
        Assert.Equal(0, (await again.Login(1, "device-away")).Baseinfo.Status);
        Assert.Equal(paidFirst, (await Reward(again, first)).Data);
        Assert.Equal(paidSecond, (await Reward(again, second.Period)).Data);
        // Claiming again must not promote again either, so the tier is still the one seen before
        // the claims.
        Assert.Equal(back.Tier, (await Board(again)).Data.Tier);
        await again.DisposeAsync();
    }
}
