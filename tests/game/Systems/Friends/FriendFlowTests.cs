/*
 * Checks how the friend data layer reacts to server models: what it shows, what it sends back, and
 * what it counts towards tasks and logs. A model arrives either through Push, which delivers a
 * FriendGet message nobody asked for, or as the answer to a real friendGet call. Outgoing requests
 * collect in world.socket, and take removes the one it returns, so a later count or take sees only
 * what was sent since. Most checks then read showMsgObjs, the last model in world.friends, or the
 * body of a taken request.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Net.Channel;
using Zenthra.Systems.Friends;

namespace Zenthra.Game.Tests.Systems.Friends;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because AnalyticsLog.folder and AccountDataHandler.Instance are static state shared by the whole
/// process.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FriendFlowTests
{
    private static PlayerModel Player(int orderId) =>
        new() { OrderId = orderId, UserName = "p" + orderId };

    /// <summary>
    /// Sender and time derive from the id, so two calls with the same id describe the same message
    /// and can differ in status alone: Msg(9, ...) comes from player 100000009 at time 1009 both
    /// times.
    /// </summary>
    private static FriendMsgModel Msg(int id, int type, int status = 0, string content = "") =>
        new()
        {
            MsgId = id,
            MsgType = type,
            Status = status,
            MsgContent = content,
            Player = Player(100_000_000 + id),
            Timestamp = 1000 + id,
        };

    /// <summary>
    /// Requesters are numbered from 200 million, apart from the senders Msg builds, so a request
    /// and a message with equal ids still belong to different players.
    /// </summary>
    private static FriendAddModel Ask(int id) =>
        new()
        {
            MsgId = id,
            Player = Player(200_000_000 + id),
            Timestamp = 2000 + id,
        };

    /// <summary>
    /// The reply is serialized and handed over with its parser, so it takes the path of a received
    /// socket message. No request has to be outstanding, which lets a test send several models in a
    /// row.
    /// </summary>
    private static void Push(FriendWorld world, FriendAllModel model)
    {
        var message = new WebSocketMessage();
        var reply = new FriendGetResp { Baseinfo = new Zenthra.Net.BaseResp(), Data = model };
        message.initialize(
            SocketIOMsgType.FriendGet,
            Google.Protobuf.MessageExtensions.ToByteArray(reply),
            FriendGetResp.Parser
        );
        world.data.webSocketReceiveMessageEvent(message);
    }

    /// <summary>
    /// Sorted by id, so the assertions do not depend on the order in which the tab lists its
    /// messages.
    /// </summary>
    private static IEnumerable<int> Shown(FriendWorld world) =>
        world.data.showMsgObjs.Select(o => o.msgId).Order();

    [Fact]
    public void UnansweredPlainMessagesAreAnsweredOnceWithTheirOwnTextAndRewardedOnesStay()
    {
        using var world = new FriendWorld();
        world.data.friendGet();
        var model = new FriendAllModel
        {
            ReplyMsg =
            {
                Msg(1, FriendMsg.FriendAdd, content: "{\"a\":1}"),
                Msg(2, FriendMsg.FriendAdd),
                Msg(3, FriendMsg.GiveTreasure),
            },
        };
        ScriptedSocket.answer(
            world.data,
            world.socket.take(SocketIOMsgType.FriendGet),
            new FriendGetResp { Data = model }
        );

        // Both answers travel in one request. Each carries its own message's text, so message 1
        // returns its JSON and message 2 an empty string. Message 3 has a reward and is left out.
        var answers = world
            .socket.body<FriendReplyMulMsgReq>(world.socket.take(SocketIOMsgType.FriendReplyMulMsg))
            .Data;
        Assert.Equal(
            [(1, true, "{\"a\":1}"), (2, true, "")],
            answers.Select(a => (a.MsgId, a.Reply, a.MsgContent))
        );
        // Answering does not remove a message from the tab; the two answered ones stay listed
        // beside the rewarded one.
        Assert.Equal([1, 2, 3], Shown(world));
        world.data.updateFriendModel(world.friends.model!, true); // the same model again answers nothing
        Assert.Equal(0, world.socket.count(SocketIOMsgType.FriendReplyMulMsg));
        Assert.True(world.data.showMsgObjs.Single(o => o.msgId == 3).hasReward);
    }

    [Fact]
    public void ARewardedMessageLeavesTheTabOnceANewerModelReportsItAnswered()
    {
        using var world = new FriendWorld();
        Push(world, new FriendAllModel { ReplyMsg = { Msg(9, FriendMsg.FriendChest) } });
        Assert.Equal([9], Shown(world));
        // Same id, sender and time as before; only the status goes from 0 to 1, so the status
        // alone takes the message off the tab.
        Push(world, new FriendAllModel { ReplyMsg = { Msg(9, FriendMsg.FriendChest, status: 1) } });
        Assert.Empty(Shown(world));
    }

    [Fact]
    public void FriendRequestsAreRebuiltFromEachModelAndNoticesBecomePending()
    {
        using var world = new FriendWorld();
        var pending = new List<int>();
        // The third argument is keyed by message id and holds the newly pending notices. The list
        // gathers them over successive models, so it is compared before the second push.
        world.data.friendGetSuccAction += (_, _, fresh, _) => pending.AddRange(fresh.Keys);
        Push(
            world,
            new FriendAllModel
            {
                ReplyAdd = { Ask(7) },
                ReplyAddTips = { Ask(7) },
                ReplyMsgTips =
                {
                    Msg(5, FriendMsg.FriendChest),
                    Msg(1, FriendMsg.GiveTreasure),
                    Msg(11, FriendMsg.FacebookRegister),
                    Msg(14, FriendMsg.RequestTreasure),
                },
                Tips =
                {
                    new FriendTipModel { MsgId = 30, Timestamp = 5 },
                },
            }
        );
        // Requests come first, then messages, then server tips. Of the four message tips only the
        // FriendChest one, id 5, becomes pending; the treasure and Facebook types are dropped.
        Assert.Equal([7, 5, 30], pending);
        // The same id with a later time shows whether the stored request is replaced or the first
        // copy is kept.
        FriendAddModel newer = Ask(7);
        newer.Timestamp = 9999;
        Push(world, new FriendAllModel { ReplyAdd = { newer } });
        Assert.Equal(9999, world.data.showMsgObjs.Single(o => o.msgId == 7).add!.Timestamp);

        // The second model carried no tips, yet 7 and 5 are still reported here: pending notices
        // last until they are viewed, not until the next model.
        world.data.viewAllMsg();
        var done = world
            .socket.body<FriendCompleteTipReq>(world.socket.take(SocketIOMsgType.FriendCompleteTip))
            .Data;
        // Each id goes out with its category number: 1 for the request, 3 for the message and 99
        // for the server tip.
        Assert.Equal([(7, 1), (5, 3), (30, 99)], done.Select(q => (q.MsgId, q.MsgCategory)));
        world.data.viewAllMsg(); // server tips stay pending
        Assert.Equal(
            [30],
            world
                .socket.body<FriendCompleteTipReq>(
                    world.socket.take(SocketIOMsgType.FriendCompleteTip)
                )
                .Data.Select(q => q.MsgId)
        );
    }

    [Fact]
    public void TheInviteTotalReachesTheTasksWheneverItChangesAndFriendsUnlockSystems()
    {
        using var world = new FriendWorld();
        var counted = new List<double>();
        world.data.statAction += ps =>
        {
            if (ps.type == TaskType.YQHY)
                counted.Add(ps.cnt);
        };
        // The repeated 2 must raise no second stat, so three pushes give two.
        foreach (int total in new[] { 2, 2, 3 })
            Push(
                world,
                new FriendAllModel
                {
                    InviteCountByDeeplink = total,
                    List = { Player(1), Player(2) },
                }
            );
        Assert.Equal([2.0, 3.0], counted);
        // The task takes the total as it stands instead of adding up the stats, which would give 2
        // + 3 = 5.
        Assert.Equal(3, world.friends.taskList.Single().count);
        Assert.True(world.data.unlockSystemDataRoot.getData(FriendWorld.ByFriends)!.isUnlock);

        world.restart(); // the count is saved; a new run hands the same total over once more
        Push(world, new FriendAllModel { InviteCountByDeeplink = 3 });
        // Still 3 after the repeated hand-over; a count that added would now be 6.
        Assert.Equal(3, world.friends.taskList.Single().count);
    }

    [Fact]
    public void AFailedFriendListLeavesTheLastModelAndRaisesTheFailure()
    {
        using var world = new FriendWorld();
        Push(world, new FriendAllModel { List = { Player(1) } });
        int failed = 0;
        world.data.friendGetFailAction += _ => failed++;
        world.data.friendGet();
        // The timeout stands for any reply that never comes: the failure action fires once and the
        // model with its one friend is kept.
        ScriptedSocket.timeOut(world.data, world.socket.take(SocketIOMsgType.FriendGet));
        Assert.Equal((1, 1), (failed, world.friends.model!.List.Count));
    }

    [Fact]
    public void AnInviteLinkAddLogsThePlayerAndTheInviterEachInTheirOwnField()
    {
        // A fresh folder name per run keeps lines from earlier runs out of the log that is read
        // back below.
        string folder = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "zenthra-invite-" + System.Guid.NewGuid().ToString("N")
        );
        Zenthra.Account.Services.AnalyticsLog.folder = folder;
        try
        {
            using var world = new FriendWorld();
            Zenthra.Net.Stubs.FriendAddHttpRequest.Request(
                123_456_789,
                Zenthra.Shell.Global.DeeplinkType,
                "{}"
            );
            WebSocketRequest add = world.socket.take(SocketIOMsgType.FriendAdd);
            // The player's id is read from the request that was actually sent, so the log line is
            // compared with the same id the server would see.
            string user = world.socket.body<FriendAddReq>(add).Baseinfo.Userid;
            ScriptedSocket.answer(
                world.data,
                add,
                new FriendAddResp { Data = new FriendAllModel() }
            );

            string line = System
                .IO.File.ReadAllLines(Zenthra.Account.Services.AnalyticsLog.path)
                .Last(l => l.Contains("\"event\":\"gt_invite_friend\""));
            Assert.Contains($"\"userId\":\"{user}\"", line);
            Assert.Contains("\"otherUserId\":\"123456789\"", line);
            // The answering model leaves InviteCountByDeeplink at its default of 0, so this 1 is
            // not copied from the server's total.
            Assert.Equal(1, AccountDataHandler.Instance.dataRoot!.inviteFriendCountByDeeplink);
        }
        finally
        {
            // The world is declared inside the try block and is disposed before this runs, so the
            // folder is reset and deleted only after the world has gone.
            Zenthra.Account.Services.AnalyticsLog.folder = null;
            if (System.IO.Directory.Exists(folder))
                System.IO.Directory.Delete(folder, recursive: true);
        }
    }
}
