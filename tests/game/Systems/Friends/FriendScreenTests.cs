/*
 * Checks the choices the friend screens make, at two levels. Pure rules such as searchOf,
 * shownStatus, recommendable and wornPieces are called directly with small hand-built models. The
 * rest runs real windows and rows on a stage: a test opens a window, runs some frames, takes the
 * request it sent from the scripted socket, answers it and reads the controls. Windows go through
 * the shared PopupManager, and lists need EnsureLayout before their rows or positions are read.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Net.Channel;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.UI.FriendUI;

namespace Zenthra.Game.Tests.Systems.Friends;

/// <summary>The friend screens' own decisions: searches, the card's button, which row an answer is for, worn pieces.</summary>
[Collection(EngineCollection.Name)]
public sealed class FriendScreenTests
{
    /// <summary>
    /// Nine digits long, so a search for this id passes the format check and can only be refused
    /// for being the player's own.
    /// </summary>
    private const int Own = 100_000_001;

    /// <summary>
    /// A result has either an id or a refusal text: the id is 0 whenever a text is given, and the
    /// text is null when the search may go ahead. Empty input has its own message, different from
    /// the one for a wrong length.
    /// </summary>
    [Theory]
    [InlineData("", 0, "该玩家ID不存在，请确认是否填写有误")]
    [InlineData("12345678", 0, "请输入9位数玩家ID")]
    [InlineData("1234567890", 0, "请输入9位数玩家ID")]
    [InlineData("12345678x", 0, "请输入9位数玩家ID")] // nine characters, not a number
    [InlineData("100000001", 0, "需要填写他人的玩家ID")]
    [InlineData("100000002", 100_000_002, null)]
    public void ASearchAsksOnlyForAnotherPlayersNineDigitId(string text, int id, string? refusal) =>
        Assert.Equal((id, refusal), FriendNode.searchOf(text, Own));

    /// <summary>
    /// The asked ids go into ApplyAdd, the applications this player has sent. Requests received
    /// from others travel in ReplyAdd and play no part in these rules.
    /// </summary>
    private static FriendAllModel Model(int[] friends, int[] asked)
    {
        var model = new FriendAllModel();
        foreach (int id in friends)
            model.List.Add(new PlayerModel { OrderId = id });
        foreach (int id in asked)
            model.ApplyAdd.Add(new FriendAddModel { Player = new PlayerModel { OrderId = id } });
        return model;
    }

    /// <summary>
    /// The card is opened with Hide in each case, so a Delete or Add can only come from the rule
    /// itself. The model behind the cases has 7 as a friend and 8 as already asked. The canRemove
    /// flag decides between Delete and Hide for a friend.
    /// </summary>
    [Theory]
    [InlineData(7, true, FriendBtnStatus.Delete)] // a friend, from the friend list
    [InlineData(7, false, FriendBtnStatus.Hide)] // a friend, from a board
    [InlineData(8, false, FriendBtnStatus.Hide)] // already asked
    [InlineData(Own, false, FriendBtnStatus.Hide)] // the player's own card
    [InlineData(9, false, FriendBtnStatus.Add)]
    [InlineData(100_000_064, false, FriendBtnStatus.Hide)] // a rank list's computer rival has no account to ask
    [InlineData(101_000_000, false, FriendBtnStatus.Add)] // the lowest id a player is given
    [InlineData(990_000_001, false, FriendBtnStatus.Add)] // the duel league's rivals say yes to everyone
    public void TheCardOffersWhatCanStillBeDone(int orderId, bool canRemove, int shown) =>
        Assert.Equal(
            shown,
            FriendInfoWindow.shownStatus(
                FriendBtnStatus.Hide,
                Model([7], [8]),
                orderId,
                Own,
                canRemove
            )
        );

    /// <summary>
    /// With no model there is nothing to judge by, so the status passed in is returned unchanged.
    /// Player 9 is neither friend nor asked, and the table above offers Add for him once a model
    /// exists.
    /// </summary>
    [Fact]
    public void WithoutAFriendListTheCardKeepsTheButtonItWasOpenedWith() =>
        Assert.Equal(
            FriendBtnStatus.Delete,
            FriendInfoWindow.shownStatus(FriendBtnStatus.Delete, null, 9, Own, true)
        );

    /// <summary>
    /// Both requests carry the same OrderId, so only their type tells them apart. A removal yields
    /// 0, which keeps its answer from being matched to a row that has an application out.
    /// </summary>
    [Fact]
    public void AnApplicationsAnswerNamesTheOnePlayerItAsked()
    {
        var apply = new WebSocketRequest();
        apply.initialize<FriendApplyAddReq>(SocketIOMsgType.FriendApplyAdd);
        apply.bodyAs<FriendApplyAddReq>().OrderId = 222;
        var other = new WebSocketRequest();
        other.initialize<FriendRemoveReq>(SocketIOMsgType.FriendRemove);
        other.bodyAs<FriendRemoveReq>().OrderId = 222;

        Assert.Equal((222, 0), (FriendReplies.appliedTo(apply), FriendReplies.appliedTo(other)));
    }

    [Fact]
    public void OnlyTheRowThatAskedHearsTheAnswerToItsApplication()
    {
        // Disposal runs in reverse order, so the stage is torn down while the scripted socket is
        // still in place.
        using var socket = new Zenthra.Game.Tests.Systems.Duel.ScriptedSocket();
        using var stage = new Zenthra.Game.Tests.MainScreen.MainScreenStage();
        FriendUIBinder.BindAll();
        // Loaded packages are shared by the process and another test may have added this one
        // already, so it is added only when it is missing.
        if (Zenthra.Engine.UI.UIPackage.GetByName("FriendUI") == null)
            Zenthra.Engine.UI.UIPackage.AddPackage("FriendUI");
        var heard = new List<int>();
        // The callback records the row's own player id, so the list shows which row was told of a
        // success.
        FriendApplyAddCellNode Row(int id)
        {
            var row = (FriendApplyAddCellNode)
                Zenthra.Engine.UI.UIPackage.CreateObject("FriendUI", "FriendApplyAddCellNode")!;
            row.reload(stage.data, new PlayerModel { OrderId = id }, () => heard.Add(id), null);
            return row;
        }
        FriendApplyAddCellNode first = Row(7);
        FriendApplyAddCellNode second = Row(8);
        // Both applications are sent before either is answered. The second is then answered first,
        // so a row that simply took the next reply to arrive would be caught.
        first.addBtnEvent();
        second.addBtnEvent();
        WebSocketRequest askedFirst = socket.take(SocketIOMsgType.FriendApplyAdd);
        WebSocketRequest askedSecond = socket.take(SocketIOMsgType.FriendApplyAdd);

        // A refusal frees its own row; the other row's application is still out.
        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            askedSecond,
            new FriendApplyAddResp(),
            FriendReplies.TargetFull
        );
        // A row cannot be touched while its application is out. The refused row 8 is usable again,
        // and row 7 keeps waiting.
        Assert.Equal((false, true), (first.Touchable, second.Touchable));

        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            askedFirst,
            new FriendApplyAddResp()
        );
        // Only the success ran a callback: 8 is absent because its refusal freed the row without
        // reporting anything.
        Assert.Equal([7], heard);
        Assert.True(first.Touchable);
        // The rows were created straight from the package and never added to the stage, so the
        // test disposes them itself.
        first.Dispose();
        second.Dispose();
    }

    // The friends screen on its add tab, once the server has suggested these players.
    private static FriendNode SuggestingPage(FriendStage stage, params int[] suggested)
    {
        var window = new FriendWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(10);
        FriendNode page = window.viewNode;
        var reply = new FriendGetRecommendUserResp();
        foreach (int id in suggested)
            reply.Players.Add(new PlayerModel { OrderId = id });
        // The request for suggestions is already out before the add tab is selected, so it can be
        // answered while another tab may be showing.
        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            stage.world.socket.take(SocketIOMsgType.FriendGetRecommendUser),
            reply
        );
        page.tab.SelectedPage = "add";
        stage.Run(2);
        // Forces the list to place its rows now; callers read row positions and tap buttons right
        // after this returns.
        page.addList.EnsureLayout();
        return page;
    }

    /// <summary>
    /// The index is the row's place among the list's children, not among the visible ones. A
    /// dismissed row keeps its place, so after row 0 is dismissed the next suggestion is still
    /// Row(page, 1).
    /// </summary>
    private static FriendApplyAddCellNode Row(FriendNode page, int i) =>
        Assert.IsType<FriendApplyAddCellNode>(page.addList.GetChildAt(i));

    [Fact]
    public void APlayerFoundBySearchIsNoSuggestionToDismiss()
    {
        using var stage = new FriendStage();
        FriendNode page = SuggestingPage(stage, 7);
        Assert.Equal(
            ("recommend", 1),
            (page.addStatus.SelectedPage, Row(page, 0).isRecommend.SelectedIndex)
        );

        page.searchNode.inputLabel.Text = "100000009";
        page.inputBtnEvent();
        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            stage.world.socket.take(SocketIOMsgType.FriendGetUser),
            new FriendGetUserResp { Player = new PlayerModel { OrderId = 100_000_009 } }
        );

        // Row 0 showed suggestion 7 before and must now show the found player. Its isRecommend has
        // to fall from 1 to 0, or the row would still be presented as a suggestion.
        FriendApplyAddCellNode found = Row(page, 0);
        Assert.Equal(
            ("search", 100_000_009, 0),
            (page.addStatus.SelectedPage, found.model?.OrderId, found.isRecommend.SelectedIndex)
        );
    }

    [Fact]
    public void ADismissedSuggestionLeavesNoGapAndComesBackWithTheNextFriendList()
    {
        using var stage = new FriendStage();
        FriendNode page = SuggestingPage(stage, 7, 8);
        // The first row's height on the page is the reference for the checks below: whichever row
        // is topmost must sit exactly here.
        float top = Row(page, 0).Y;

        stage.Tap(Row(page, 0).dismissBtn);
        page.addList.EnsureLayout();
        // The second row has moved up into the first one's position, and the page stays on
        // recommend because one suggestion is left.
        Assert.Equal((top, "recommend"), (Row(page, 1).Y, page.addStatus.SelectedPage));

        // Dismissing the last visible suggestion switches the page to its empty state.
        stage.Tap(Row(page, 1).dismissBtn);
        Assert.Equal("none", page.addStatus.SelectedPage);

        // No new suggestions are sent here. The friend list update alone brings both rows back, so
        // a dismissal lasts only until the next model.
        stage.data.updateFriendModel(new FriendAllModel(), true);
        page.addList.EnsureLayout();
        Assert.Equal(
            ("recommend", true, top),
            (
                page.addStatus.SelectedPage,
                Row(page, 0).Visible && Row(page, 1).Visible,
                Row(page, 0).Y
            )
        );
    }

    [Fact]
    public void RecommendationsLeaveOutThePlayersAlreadyAskedButKeepFriends()
    {
        var players = new List<PlayerModel>
        {
            new() { OrderId = 7 },
            new() { OrderId = 8 },
            new() { OrderId = 9 },
        };
        // Player 7 is a friend and stays, 8 has been asked and is dropped, 9 is neither. The order
        // of the input is kept.
        Assert.Equal(
            [7, 9],
            FriendNode.recommendable(players, Model([7], [8])).ConvertAll(p => p.OrderId)
        );
    }

    [Fact]
    public void ACardShowsOnlyThePiecesThisGameKnowsInTheSixSlots()
    {
        using var world = new EquipmentWorld();
        var card = new PlayerModel
        {
            Equipment =
            {
                new PlayerEquipmentModel
                {
                    // Level is not set, so it has the protobuf default of 0; the result below
                    // expects level 1 for this piece.
                    Id = EquipmentTable.Sword,
                    SlotId = 1,
                    Quality = 2,
                },
                new PlayerEquipmentModel
                {
                    Id = 9999,
                    SlotId = 2,
                    Quality = 1,
                }, // not in our tables
                new PlayerEquipmentModel
                {
                    Id = EquipmentTable.CopperRing,
                    SlotId = 7,
                    Level = 3,
                },
                new PlayerEquipmentModel
                {
                    Id = EquipmentTable.CopperRing,
                    SlotId = 0,
                    Level = 3,
                },
                new PlayerEquipmentModel
                {
                    Id = EquipmentTable.JadeRing,
                    SlotId = 6,
                    Level = 4,
                },
            },
        };

        // Two of the five pieces survive. Id 9999 is unknown to the tables, and the copper rings
        // sit in slots 7 and 0, one step outside the valid range of 1 to 6 at either end.
        var worn = FriendInfoWindow.wornPieces(card, world.root);

        Assert.Equal(
            [(1, EquipmentTable.Sword, 1), (6, EquipmentTable.JadeRing, 4)],
            worn.ConvertAll(w => (w.slot, w.piece.id, w.level))
        );
    }

    [Fact]
    public void BannersShowTheNewestFiveAndEachIsMarkedSeenOnce()
    {
        using var socket = new Zenthra.Game.Tests.Systems.Duel.ScriptedSocket();
        using var stage = new Zenthra.Game.Tests.MainScreen.MainScreenStage();
        var friends = new FriendData();
        friends.setModel(new FriendAllModel());
        var pending = new Dictionary<int, FriendMsgObject>();
        // Both numbers rise together, so a higher id is also the newer message and 8 is the
        // newest.
        for (int id = 1; id <= 8; id++)
            pending[id] = new FriendMsgObject(FriendMsgCategory.ReplyAdd, id, id);

        // The handler is called directly with hand-made pending messages, so no server model has
        // to be pushed.
        stage.Node.friendGetSuccAction(friends, true, pending, new());

        // Each call takes one request off the socket, so successive calls read the batches in the
        // order they were sent.
        List<int> Seen() =>
            socket
                .body<FriendCompleteTipReq>(socket.take(SocketIOMsgType.FriendCompleteTip))
                .Data.Select(q => q.MsgId)
                .ToList();
        // Eight pending minus the newest five leaves 1, 2 and 3, which are marked seen at once
        // without a banner.
        Assert.Equal([1, 2, 3], Seen()); // beyond the newest five
        // Of the five kept, the oldest is shown first. It is marked as its banner appears, which
        // leaves 5 to 8 in msgObjs.
        Assert.Equal([4], Seen()); // the banner on screen
        Assert.Equal(4, stage.Node.msgObjs.Count);

        // The same messages in the next model are not announced again; a banner still showing holds the rest.
        stage.Node.friendGetSuccAction(friends, true, pending, new());
        Assert.Equal(0, socket.count(SocketIOMsgType.FriendCompleteTip));

        stage.Node.clearAllFriendMsg();
        // Clearing marks the four waiting messages in a single request. Message 4 is not among
        // them, because it was reported when its banner came up.
        Assert.Equal([5, 6, 7, 8], Seen());
        Assert.Empty(stage.Node.msgObjs);
    }

    [Fact]
    public void TheMessageWindowGivesARequestItsOwnRowAndSlidesUpAndAway()
    {
        using var stage = new FriendStage();
        stage.data.updateFriendModel(
            new FriendAllModel
            {
                ReplyAddTips =
                {
                    new FriendAddModel
                    {
                        // This request is newer than the message below, 30 against 20, and is
                        // expected in the first row.
                        MsgId = 1,
                        Timestamp = 30,
                        Player = new PlayerModel { OrderId = 7, UserName = "甲" },
                    },
                },
                ReplyMsgTips =
                {
                    new FriendMsgModel
                    {
                        MsgId = 2,
                        Timestamp = 20,
                        MsgType = FriendMsg.FriendAdd,
                        Player = new PlayerModel { OrderId = 8, UserName = "乙" },
                    },
                },
            },
            false
        );
        var window = new FriendMsgWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(2);
        // After two frames the slide has barely begun and the view is still in the lower half. The
        // middle of the design height serves as the line between away and open.
        Assert.True(window.viewNode.Y > UIPackage.DesignHeight / 2f);

        stage.Run(30);
        // The list mixes two row types, and IsType accepts only the exact class, so this also
        // proves that each kind of entry got its own row.
        var request = Assert.IsType<FriendReplyAddCellNode>(window.viewNode.list.GetItem(0));
        var message = Assert.IsType<FriendReplyMsgCellNode>(window.viewNode.list.GetItem(1));
        Assert.Equal(("甲", "乙"), (request.nameLabel.Text, message.nameLabel.Text));
        Assert.Equal(7, request.model?.Player.OrderId);
        Assert.True(window.viewNode.Y < UIPackage.DesignHeight / 2f);

        window.CloseBtnEvent();
        // Few enough frames to catch the view already low but the window not yet checked for
        // removal; the longer run after it lets the closing finish.
        stage.Run(4);
        Assert.True(window.viewNode.Y > UIPackage.DesignHeight / 2f);
        stage.Run(30);
        // Only this window has to be gone, so the check allows another window, or none, to be on
        // top.
        Assert.NotSame(window, PopupManager.Instance.getTopWindow());
    }

    [Theory]
    [InlineData(FriendMsg.FriendChest, 1, true)]
    [InlineData(FriendMsg.FriendChest, 0, false)] // an empty chest shows nothing
    [InlineData(FriendMsg.GiveTreasure, 1, false)]
    public void TheFriendPageShowsWhatAFriendsChestHeld(int msgType, int rewards, bool shown)
    {
        using var stage = new FriendStage();
        var window = new FriendWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(10);
        var result = new RewardResultData();
        // Even with zero rewards a single result is added, so the empty chest case is a result
        // with an empty list, not a missing result.
        var single = new RewardResultSingleData();
        for (int i = 0; i < rewards; i++)
            single.rewardShow.rewardList.Add(
                new SimpleRewardConfig
                {
                    rewardType = 1,
                    rewardId = 1,
                    count = 10,
                }
            );
        result.singleDatas.Add(single);
        // Nothing in the game claims a message yet, so the claim is raised as a claim would raise it.
        var claim = (System.Action<FriendMsgModel, RewardResultData>?)
            typeof(EducationData)
                .GetField(
                    "claimReplyMsgAction",
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.NonPublic
                )!
                .GetValue(stage.data);
        // The delegate is null until something subscribes, so this call relies on the friend
        // window having been opened first.
        claim!.Invoke(new FriendMsgModel { MsgType = msgType }, result);
        stage.Run(2);
        Assert.Equal(shown, PopupManager.Instance.getTopWindow() is RewardWindow);
    }

    [Fact]
    public void AnInviteTaskPaysItsPrizeOnceFromTheInviteWindowWhenItsFriendsHaveCome()
    {
        using var stage = new FriendStage();
        FriendTaskData task = stage.world.friends.taskList.Single();
        var window = new FriendInviteWindow(null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        FriendInviteRewardNode1 row = window.rewardNodes.Single();
        // Single also requires that the window builds exactly one reward row for the one task in
        // this world.
        Assert.Equal("progress", row.status.SelectedPage);

        stage.data.statYQHY(new Zenthra.Data.Tasks.TaskParameters(5));
        // The window is closed and a new one opened after the count changes, so the status is read
        // from a row built with the new count, not from the old row.
        window.CloseBtnEvent();
        stage.Run(30);
        window = new FriendInviteWindow(null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        row = window.rewardNodes.Single();
        Assert.Equal("complete", row.status.SelectedPage);

        // The tap goes through the row's own button, so both the task's status and the row's page
        // must change from this one action.
        stage.Tap(row.claimBtn);
        stage.Run(2);
        Assert.Equal(
            (Zenthra.Data.Tasks.TaskStatus.Claim, "claimed"),
            (task.status, row.status.SelectedPage)
        );
        Assert.Equal(100, stage.data.totalGem);
        // A second claim on the same task returns null and leaves the gems at 100, so a repeated
        // call cannot pay again.
        Assert.Null(stage.data.claimFriendTask(task, null)); // paid once
        Assert.Equal(100, stage.data.totalGem);
    }
}
