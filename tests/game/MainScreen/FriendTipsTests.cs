/*
 * Hands the main screen the result of a friend refresh and checks the cases in which it must stay
 * silent: no banner is queued and nothing goes out on the socket.
 */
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
        // Without this call the friend data is initialised but has no model, which is the state of
        // the first case.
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

    /// <summary>
    /// Either row withholds just one of the two conditions while messages 1 to 3 are waiting, so
    /// one missing condition has to be enough.
    /// </summary>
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
        // The scripted socket keeps what is sent, so an empty list shows that the messages were
        // not acknowledged either.
        Assert.Empty(socket.sent);
    }
}
