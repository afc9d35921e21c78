using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Net.Channel;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.UI.FriendUI;
using Zenthra.UI.RankUI;

namespace Zenthra.Game.Tests.Systems.Rank;

/// <summary>The boards' window over the home page, with the server's reply played by the test.</summary>
[Collection(EngineCollection.Name)]
public sealed class BoardScreenTests
{
    private static RankModel Board(string unit, params string?[] names)
    {
        var board = new RankModel();
        for (int i = 0; i < names.Length; i++)
            board.Users.Add(
                new RankUserModel
                {
                    No = i + 1,
                    Count = 10 * (names.Length - i),
                    Player = names[i] is { } name
                        ? new PlayerModel { UserName = name + unit, OrderId = 100 + i }
                        : null,
                }
            );
        return board;
    }

    // The boards' window over the home page, its first request answered with the reply given.
    private static MainScreenStage Open(BoardWorld w, RankGetResp reply, out RankWindow window)
    {
        w.unlock(w.unlocks.rankUnlockData);
        w.unlock(w.unlocks.endlessChapterUnlockData);
        w.data.stop();
        var stage = new MainScreenStage(w.world);
        w.sent();
        window = new RankWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        WebSocketRequest get = w.sentOne();
        var message = new WebSocketMessage();
        message.initialize(
            get.msgType,
            Google.Protobuf.MessageExtensions.ToByteArray(reply),
            SocketReplyTypes.reply(get.msgType)!
        );
        get.message = message;
        stage.data.webSocketRequestSuccEvent(get);
        stage.Run(2);
        return stage;
    }

    // A player who never chose a name is shown by his public number on the podium and in the rows: never an
    // empty name beside a score.
    [Fact]
    public void APlayerWithoutANameIsShownByHisNumber()
    {
        var w = new BoardWorld();
        using var stage = Open(
            w,
            new RankGetResp { Data = { [0] = Board("", "", "", "", "") } },
            out RankWindow window
        );
        RankPageNode page = window.viewNode.rankPageNode;
        var names = new List<string>
        {
            page.rankOneNode.nameLabel.Text,
            page.rankTwoNode.nameLabel.Text,
            page.rankThreeNode.nameLabel.Text,
        };
        for (int i = 0; i < page.list.NumChildren; i++)
            if (page.list.GetChildAt(i) is RankCellNode cell)
                names.Add(cell.nameLabel.Text);
        Assert.Equal(
            ["玩家100", "玩家101", "玩家102", "玩家100", "玩家101", "玩家102", "玩家103"],
            names
        );
        window.CloseBtnEvent();
    }

    // A player who has since left the game keeps his place on the board but comes without a card. His row shows
    // that place and his progress with an empty portrait and no name, and opens nothing: not the player the
    // recycled row showed on the other board before the tab changed back. His podium seat is his too, not vacant.
    [Fact]
    public void ARowOfAPlayerWhoLeftShowsHisPlaceNotTheOtherBoardsPlayer()
    {
        var w = new BoardWorld();
        using var stage = Open(
            w,
            new RankGetResp
            {
                Data =
                {
                    [0] = Board(" of chapters", "A", null, "C"),
                    [2] = Board(" of floors", "X", "Y", "Z"),
                },
            },
            out RankWindow window
        );
        RankNode view = window.viewNode;
        view.endlessTabBtn.OnClick.Raise(new UIEventContext());
        view.chapterTabBtn.OnClick.Raise(new UIEventContext());
        stage.Run(2);

        RankCellNode? row = null;
        for (int i = 0; i < view.rankPageNode.list.NumChildren; i++)
            if (view.rankPageNode.list.GetChildAt(i) is RankCellNode { rankUserModel.No: 2 } cell)
                row = cell;
        Assert.NotNull(row);
        Assert.Equal(
            ("2", "", "20章", 1),
            (
                row.rankLabel.Text,
                row.nameLabel.Text,
                row.scoreLabel.Text,
                row.userAvatarNode.isEmpty.SelectedIndex
            )
        );
        RankLeaderNode seat = view.rankPageNode.rankTwoNode;
        Assert.Equal(
            ("taken", 1, "", "20章"),
            (
                seat.empty.SelectedPage,
                seat.userAvatarNode.isEmpty.SelectedIndex,
                seat.nameLabel.Text,
                seat.scoreLabel.Text
            )
        );
        seat.onClickAction();
        row.onClickAction();
        stage.Run(30);
        for (int i = 0; i < stage.Root.NumChildren; i++)
            Assert.IsNotType<FriendInfoWindow>(stage.Root.GetChildAt(i));
        window.CloseBtnEvent();
    }

    // A record holder who has since left the game comes without a card. His record cell shows the record with an
    // empty portrait and no name, not the holder the recycled cell showed before its chapter was drawn again.
    [Fact]
    public void ARecordOfAHolderWhoLeftShowsAnEmptyPortraitNotTheLastCellsHolder()
    {
        var w = new BoardWorld();
        w.unlock(w.unlocks.rankUnlockData);
        w.data.stop();
        using var stage = new MainScreenStage(w.world);
        RankData board = w.boards.getDataByBattleMode(RankWindow.ChapterMode)!;
        var model = new RankModel();
        model.ChapterBestDatas[1] = new RankChapterBestModel
        {
            ChapterBestDatas =
            {
                [RankType.Duration] = new RankUserModel { Count = 50 },
                [RankType.DurationNoHurt] = new RankUserModel
                {
                    Count = 70,
                    Player = new PlayerModel { UserName = "A", OrderId = 100 },
                },
            },
        };
        board.setRankModel(model);
        var window = new ChapterRankRewardWindow(board);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        var block = Assert.IsType<RankRecordNode>(window.viewNode.chapterList.GetChildAt(0));
        // Drawn again, the block takes its cells back from its pool in the other order.
        block.reload(stage.Node, board, window.bestRankItems[0]);
        stage.Run(2);

        ChapterRankRecordCellNode? left = null;
        for (int i = 0; i < block.rankRecordList.NumChildren; i++)
            if (
                block.rankRecordList.GetChildAt(i) is ChapterRankRecordCellNode
                {
                    bestUserItem.bestTypeId: RankType.Duration
                } cell
            )
                left = cell;
        Assert.NotNull(left);
        Assert.Equal(
            (0, 1, ""),
            (
                left.isEmpty.SelectedIndex,
                left.playerAvatar.isEmpty.SelectedIndex,
                left.playerNameLabel.Text
            )
        );
        window.CloseBtnEvent();
    }
}
