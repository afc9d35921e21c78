/*
 * Drives the loading screen's login node by calling its handlers directly with hand-built network
 * messages, then checks the account's next action, the login flag and the window on top. loading()
 * prepares a signed-in world, a shell and a node waiting at the login step, and close() takes them
 * down again at the end of each test. The windows, the account root and the HTTP settings are
 * reached through static members, so what one test leaves there would be seen by the next.
 */
using System.Collections.Generic;
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Account.Ui;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Shell;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.UI.LoadingUI;

namespace Zenthra.Game.Tests.Account;

/// <summary>The loading screen's answer to a channel query: bind, log in, or choose between two saves.</summary>
[Collection(ShellCollection.Name)]
public sealed class AccountSwitchTests
{
    /// <summary>
    /// The owner decides the outcome: an empty id means nobody holds the channel account,
    /// "u-device" is the user loading() signs in, and another id is a different player's save. The
    /// two JSON arguments matter only when that other save is shown.
    /// </summary>
    private static AccountQueryResp reply(
        string owner,
        string accountJson = "{}",
        string userJson = ""
    ) =>
        new()
        {
            Data = new AccountQueryModel
            {
                UserId = owner,
                AccountJson = accountJson,
                UserJson = userJson,
            },
        };

    private static AccountQueryReq query(string channel) =>
        new()
        {
            Data = new AccountQueryQuery { ThirdParty = channel, OpenId = "open-1" },
        };

    /// <summary>
    /// The world comes first because the account root read further down belongs to its modules, and
    /// the UI package must be added before the node can be created from it.
    /// </summary>
    private static (
        GameWorld world,
        ShellFixture shell,
        LoadingNode node,
        AccountData account
    ) loading()
    {
        GameWorld world = SignedInWorld.create();
        ShellFixture shell = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        UIPackage.AddPackage("LoadingUI");
        var node = (LoadingNode)UIPackage.CreateObject("LoadingUI", "LoadingNode")!;
        node.setStep(LoadingStep.StepLogin, LoadingStepStatus.LoadingStepWaiting);
        AccountData account = AccountDataHandler.Instance.dataRoot!;
        // Gives the device its own identity, "u-device", which the handler compares with the user
        // named in an answer. Its login time lies 86400 seconds, one day, before the 1781107200
        // that the first test gives the server's save.
        account.adoptLogin(
            new AccountLoginModel { UserId = "u-device", LastLoginTime = 1781020800 }
        );
        account.thirdParty = LoadingNode.FacebookChannel;
        return (world, shell, node, account);
    }

    /// <summary>
    /// Windows are hidden while the shell still exists, then the node, shell and world go in the
    /// reverse of the order they were made. The user id and token are static and outlive the world,
    /// so they are emptied by hand.
    /// </summary>
    private static void close(GameWorld world, ShellFixture shell, LoadingNode node)
    {
        PopupManager.Instance.hideAllWindow(null);
        node.Dispose();
        shell.Dispose();
        world.Dispose();
        HttpConfig.userId = "";
        HttpConfig.userToken = "";
    }

    [Fact]
    public void AnAnswerNamingAnotherUserOffersBothSaves()
    {
        var (world, shell, node, account) = loading();
        // The player's save travels as a gzip-compressed string, unlike the account part, which is
        // plain JSON. Inside it "n" becomes showName and "lv" becomes userLevel, which the
        // assertions below read back as 远方的侠客 and 7.
        string player = StringConvert.GZipCompressString(
            "{\"data\":{\"player\":{\"n\":\"远方的侠客\",\"lv\":7}}}"
        );
        node.Account_QuerySuccEvent(
            query("fb"),
            reply(
                "u-server",
                "{\"userId\":\"u-server\",\"lastLoginTime\":1781107200,\"payCount\":3}",
                player
            )
        );

        var window = Assert.IsType<AccountSwitchWindow>(PopupManager.Instance.getTopWindow());
        Assert.Equal(("u-device", true), (window.current.userId, window.current.self));
        Assert.Equal(LocalizedUtils.Format("当前的存档"), window.current.title);
        AccountSwitchObject other = window.other;
        Assert.Equal(
            ("u-server", false, 3, 1781107200),
            (other.userId, other.self, other.payCount, other.lastLoginTime)
        );
        Assert.Equal(
            LocalizedUtils.Format("{0}下历史存档", LocalizedUtils.Format("Facebook账号")),
            other.title
        );
        Assert.Equal(("远方的侠客", 7), (other.playerData!.showName, other.playerData.userLevel));
        Assert.Equal("远方的侠客", window.view!.otherItem.nameLabel.Text);

        // Taking the server's save logs in by the channel account; a late query answer is then ignored.
        window.choose(other);
        // Choosing moves the account on from querying to Login. The answer sent next names
        // "u-third", which differs from the device's user and would otherwise call for a choice,
        // so an unchanged top window shows that the handler looks at the current action first.
        Assert.Equal(ThirdPartyAction.Login, account.thirdPartyAction);
        object? top = PopupManager.Instance.getTopWindow();
        node.Account_QuerySuccEvent(query("fb"), reply("u-third"));
        Assert.Same(top, PopupManager.Instance.getTopWindow());
        close(world, shell, node);
    }

    // A channel that signs in later, when the test says so.
    private sealed class PendingChannel : Zenthra.Account.Platform.IAccountChannel
    {
        /// <summary>
        /// Counts the calls only. Neither callback is kept or invoked, so a sign-in begun here
        /// stays pending and the node has to remain in its waiting state.
        /// </summary>
        public int signIns;

        public void signIn(
            System.Action<string, string, string, string> succeeded,
            System.Action failed
        ) => signIns++;
    }

    [Fact]
    public void ASignInButtonThatStartsNothingLeavesTheGuestButtonWorking()
    {
        var (world, shell, node, account) = loading();
        // Starts from no channel action, so what follows depends on the taps alone.
        account.thirdPartyAction = ThirdPartyAction.None;
        // This build has no outside channel: the tap starts nothing, and the guest login still answers.
        node.fbBtnEvent();
        node.appleBtnEvent();
        Assert.False(node.isLogin);
        node.guestBtnEvent();
        Assert.True(node.isLogin);

        // With a channel, a double tap starts one sign-in and the buttons wait for it.
        node.isLogin = false;
        // The second tap must be dropped because isLogin is already true after the first; without
        // that guard signIns would reach 2.
        var channel = new PendingChannel();
        Zenthra.Account.Platform.AccountManager.setChannel(LoadingNode.FacebookChannel, channel);
        try
        {
            node.fbBtnEvent();
            node.fbBtnEvent();
            Assert.Equal((1, true), (channel.signIns, node.isLogin));
        }
        finally
        {
            // The channel is registered in a static table, so it is removed even when an assertion
            // throws; otherwise a later test would find a Facebook channel present.
            Zenthra.Account.Platform.AccountManager.setChannel(LoadingNode.FacebookChannel, null);
            account.thirdPartyAction = ThirdPartyAction.None;
        }
        close(world, shell, node);
    }

    [Fact]
    public void ClosingTheChoiceLetsTheButtonsWorkAgain()
    {
        var (world, shell, node, _) = loading();
        // Set by hand to stand for a sign-in under way, which is when the buttons ignore taps.
        // Closing the window without choosing has to clear it, or the player could not try again.
        node.isLogin = true;
        node.Account_QuerySuccEvent(query("fb"), reply("u-server"));
        var window = Assert.IsType<AccountSwitchWindow>(PopupManager.Instance.getTopWindow());
        window.CloseBtnEvent();
        Assert.False(node.isLogin);
        close(world, shell, node);
    }

    /// <summary>
    /// Covers the two answers that need no choice: an empty owner leads to a bind, and the device's
    /// own id leads on without asking, since both sides are the same save.
    /// </summary>
    [Fact]
    public void OtherAnswersBindOrLogInWithoutAWindow()
    {
        var (world, shell, node, account) = loading();
        node.Account_QuerySuccEvent(query("fb"), reply(""));
        Assert.Equal(ThirdPartyAction.Bind, account.thirdPartyAction);

        // The first answer moved the action to Bind, so it is put back to Query before the second
        // one; an answer arriving in another state may be ignored, as the late one in the first
        // test is.
        account.thirdPartyAction = ThirdPartyAction.Query;
        node.Account_QuerySuccEvent(query("fb"), reply("u-device"));
        Assert.Null(PopupManager.Instance.getTopWindow());
        close(world, shell, node);
    }

    [Fact]
    public void ARefusedBindSaysTheLoginFailed()
    {
        var (world, shell, node, _) = loading();
        node.isLogin = true;
        // A failed request carries its answer in message. The response is serialised to bytes as
        // it would arrive, so the handler has to parse the status out of it before it can tell a
        // refused bind from other failures.
        WebSocketRequest request = new();
        request.initialize<AccountBindReq>(SocketIOMsgType.AccountBind);
        WebSocketMessage answer = new();
        answer.initialize<AccountBindResp>(
            SocketIOMsgType.AccountBind,
            new AccountBindResp
            {
                Baseinfo = new BaseResp { Status = LoadingNode.BindRefusedStatus },
            }.ToByteArray()
        );
        request.message = answer;
        node.Account_BindFailEvent(request);
        Assert.False(node.isLogin);
        var alert = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        Assert.Equal(LocalizedUtils.Format("登录失败"), alert.content);
        close(world, shell, node);
    }
}
