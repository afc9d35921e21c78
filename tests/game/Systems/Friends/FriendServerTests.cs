using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Account;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Net.Stubs;
using Zenthra.Server;
using Zenthra.Systems.Friends;

namespace Zenthra.Game.Tests.Systems.Friends;

/// <summary>The friend flows against the real server in the same process.</summary>
[Collection(EngineCollection.Name)]
public sealed class FriendServerTests
{
    private readonly string serverFolder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-friends-{Guid.NewGuid():N}"
    );

    [Fact]
    public async Task RivalsTakenAsFriendsAnswerTheirGreetingAndOpenWhatFriendsUnlock()
    {
        RunningServer server = await ServerHost.StartAsync(serverFolder, 0, TimeProvider.System);
        try
        {
            using var world = new FriendWorld(signIn: gameWorld =>
                LiveServer.SignIn(gameWorld, server, "device-friends")
            );
            var offered = new System.Collections.Generic.List<PlayerModel>();
            world.data.friendGetRecommendUserRequestSuccEvent += request =>
                offered.AddRange(((FriendGetRecommendUserResp)request.message!.body!).Players);
            FriendGetRecommendUserHttpRequest.Request();
            Assert.True(LiveServer.Pump(() => offered.Count > 1));

            foreach (PlayerModel rival in offered.Take(2))
                FriendApplyAddHttpRequest.Request(rival.OrderId);
            Assert.True(LiveServer.Pump(() => world.friends.model?.List.Count == 2));
            Assert.True(world.data.unlockSystemDataRoot.getData(FriendWorld.ByFriends)!.isUnlock);
            // The two greetings were answered on their own; a fresh list shows them answered.
            world.data.requestFriendGet();
            Assert.True(
                LiveServer.Pump(() =>
                    world.friends.model!.ReplyMsg.Count == 2
                    && world.friends.model.ReplyMsg.All(m => m.Status == 1)
                )
            );
        }
        finally
        {
            LiveServer.Disconnect();
            await server.DisposeAsync();
            Directory.Delete(serverFolder, true);
        }
    }
}
