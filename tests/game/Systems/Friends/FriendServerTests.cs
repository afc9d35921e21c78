/*
 * Runs the friend module's client against a server in the same process, so requests and answers go
 * through a real sign-in. Each test starts a server on its own folder, signs a player in through
 * FriendWorld, sends requests, and lets LiveServer.Pump wait until a condition on the client's
 * models holds. Nothing may be asserted about an answer before such a wait, because the models
 * fill only when the answer has come in.
 */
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
    /// <summary>
    /// The test runner makes a new instance of this class for each test, so the Guid gives each
    /// test's server an empty folder that no other test shares.
    /// </summary>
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
            // At least two players must be offered, because Take(2) below has to yield two rivals
            // for the wait on two friends to end.
            Assert.True(LiveServer.Pump(() => offered.Count > 1));

            foreach (PlayerModel rival in offered.Take(2))
                FriendApplyAddHttpRequest.Request(rival.OrderId);
            Assert.True(LiveServer.Pump(() => world.friends.model?.List.Count == 2));
            // The row ByFriends has type "friend" and count 2, so these two friends just meet it.
            Assert.True(world.data.unlockSystemDataRoot.getData(FriendWorld.ByFriends)!.isUnlock);
            // The two greetings were answered on their own; a fresh list shows them answered.
            world.data.friendGet();
            Assert.True(
                LiveServer.Pump(() =>
                    world.friends.model!.ReplyMsg.Count == 2
                    && world.friends.model.ReplyMsg.All(m => m.Status == 1)
                )
            );
        }
        finally
        {
            // The client leaves before its server is disposed, and the folder is deleted last
            // because the server was started on it.
            LiveServer.Disconnect();
            await server.DisposeAsync();
            Directory.Delete(serverFolder, true);
        }
    }

    [Fact]
    public async Task AFriendWhoOpensTheInviteLinkIsBefriendedAndAMadeUpCodeBefriendsNobody()
    {
        RunningServer server = await ServerHost.StartAsync(serverFolder, 0, TimeProvider.System);
        try
        {
            string link = "";
            int inviter;
            // The inviter's world is disposed before the invitee's is built: handlers such as
            // FriendDataHandler are reached through a static Instance, so two worlds alive
            // together would share them.
            using (
                var a = new FriendWorld(signIn: gameWorld =>
                    LiveServer.SignIn(gameWorld, server, "device-inviter")
                )
            )
            {
                // Read before the second player signs in; the last assertion looks for this id in
                // the invitee's friend list.
                inviter = LiveServer.lastOrderId;
                Zenthra.Shell.Global inviting = Zenthra.Shell.Global.Current
                    ?? new Zenthra.Shell.Global();
                a.data.friendGet();
                // The link is asked for only when the friend model has arrived with an invite code
                // that is not empty.
                Assert.True(LiveServer.Pump(() => a.friends.model?.InviteCode.Length > 0));
                inviting.getDeepLink(inviter, made => link = made);
                Assert.StartsWith(InviteLinks.Prefix, link);
            }
            using var b = new FriendWorld(signIn: gameWorld =>
                LiveServer.SignIn(gameWorld, server, "device-invitee")
            );
            Zenthra.Shell.Global global = Zenthra.Shell.Global.Current
                ?? new Zenthra.Shell.Global();
            var failed = new System.Collections.Generic.List<int>();
            Zenthra.Net.Channel.SocketIOManager.Instance!.requestFailEvent += request =>
                failed.Add(request.msgType);

            // Keeps the link up to and including its last '=' and replaces the code behind it, so
            // "...=abc" becomes "...=0123456789abcdef". The form stays right, which is why
            // openInviteLink still returns true and the refusal shows only as a failed request
            // after updateDeeplink.
            string forged = link[..(link.LastIndexOf('=') + 1)] + "0123456789abcdef";
            Assert.True(global.openInviteLink(forged));
            b.data.updateDeeplink();
            Assert.True(LiveServer.Pump(() => failed.Count == 1));
            // The model may still be null at this point, and that counts as having no friends.
            Assert.Empty(b.friends.model?.List ?? new());

            Assert.True(global.openInviteLink(link));
            b.data.updateDeeplink();
            // With a null model the expression is null, and "== true" turns that into false, so
            // the pump goes on waiting.
            Assert.True(
                LiveServer.Pump(() => b.friends.model?.List.Any(p => p.OrderId == inviter) == true)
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
