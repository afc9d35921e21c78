using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Net.Channel;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class FriendTipsTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static FriendData Friends(bool withModel)
    {
        var friends = new FriendData();
        friends.initialize();
        if (withModel)
            friends.setModel(new FriendAllModel());
        return friends;
    }

    private static Dictionary<int, FriendMsgObject> Messages(int first, int count) =>
        Enumerable
            .Range(first, count)
            .ToDictionary(id => id, id => new FriendMsgObject(FriendMsgCategory.ReplyMsg, id, id));

    private static int[] AckedIds(ScriptedSocket socket, int index) =>
        socket.body<FriendCompleteTipReq>(socket.sent[index]).Data.Select(q => q.MsgId).ToArray();

    [Fact]
    public void EightNewMessages_TheOldestThreeAreAcknowledgedUnseen_FiveWait_OneShows()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        using var socket = new ScriptedSocket();
        EducationNode node = stage.Node;

        node.friendGetSuccAction(Friends(true), true, Messages(1, 8), new());

        Assert.Equal(2, socket.count(SocketIOMsgType.FriendCompleteTip));
        Assert.Equal(new[] { 1, 2, 3 }, AckedIds(socket, 0)); // dropped in one request
        Assert.Equal(new[] { 4 }, AckedIds(socket, 1)); // the one now on screen, alone
        Assert.Equal(new[] { 5, 6, 7, 8 }, node.msgObjs.Select(m => m.msgId));
        Assert.True(node.msgTipsNode!.displayAnime);

        // While the banner plays the next one waits; a message already queued is never queued again.
        node.msgTipsNodeFinishAction();
        node.friendGetSuccAction(Friends(true), true, Messages(5, 2), new());
        Assert.Equal(4, node.msgObjs.Count);
        Assert.Equal(2, socket.count(SocketIOMsgType.FriendCompleteTip));

        node.clearAllFriendMsg();
        Assert.Empty(node.msgObjs);
        Assert.Equal(new[] { 5, 6, 7, 8 }, AckedIds(socket, 2));
    }

    [Theory]
    [InlineData(false, true)] // the list came without a model
    [InlineData(true, false)] // a refresh that asks for no banners
    public void NoBannerWithoutAModelOrWhenNotAsked(bool withModel, bool popupTips)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        using var socket = new ScriptedSocket();

        stage.Node.friendGetSuccAction(Friends(withModel), popupTips, Messages(1, 3), new());

        Assert.Empty(stage.Node.msgObjs);
        Assert.Empty(socket.sent);
    }
}
