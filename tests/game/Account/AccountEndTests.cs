/*
 * Checks what is left of an account in memory, in the user defaults and in the static HttpConfig
 * when it moves to another area, and when a login finish lets the loading screen skip its login.
 * Each test signs in through a GameWorld and acts on the account held by AccountDataHandler.
 * Static fields outlive the test, so they are put back in finally blocks.
 */
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Defaults;
using Zenthra.Game.Tests.Data;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Game.Tests.Account;

/// <summary>Ending the account on this device: by moving it to another server area.</summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class AccountEndTests
{
    private static WebSocketRequest areaChangeAnswer(string movedTo)
    {
        var request = new WebSocketRequest();
        request.initialize<AccountAreaChangeReq>(SocketIOMsgType.AccountAreaChange);
        var reply = new AccountAreaChangeResp
        {
            Baseinfo = new BaseResp(),
            Data = new AccountAreaChangeModel { UserId = movedTo, AreaId = 2 },
        };
        request.message = new WebSocketMessage();
        // The answer goes in as serialized protobuf bytes under the same message type as the
        // request, in the form of a reply from the socket.
        request.message.initialize<AccountAreaChangeResp>(
            SocketIOMsgType.AccountAreaChange,
            reply.ToByteArray()
        );
        return request;
    }

    [Fact]
    public void MovingAreaEndsTheAccountHere_TheNextLoginIsTheNewAreasUser()
    {
        using GameWorld game = SignedInWorld.create();
        AccountData account = AccountDataHandler.Instance.dataRoot!;
        // Gives the account an id and a token first, so that there is something for the area
        // change to clear.
        account.adoptLogin(new AccountLoginModel { UserId = "u-area1", OrderId = 111111111 });
        HttpConfig.userToken = "token-1";
        try
        {
            new EducationData().webSocketRequestSuccEventByServerAreaChange(
                areaChangeAnswer("u-area2")
            );

            Assert.Equal(("", true, ""), (account.userId, account.noUserId, HttpConfig.userToken));
            // The new area's id is not adopted at once but parked in the user defaults for the
            // next login.
            Assert.Equal("u-area2", UserDefaults.StringFromUserDefaults(AccountData.LoadUserIdKey));

            // Starting a login takes the parked id and clears the key, so it serves for one login
            // only.
            account.loginStart();
            Assert.Equal("u-area2", account.userId);
            Assert.True(
                string.IsNullOrEmpty(UserDefaults.StringFromUserDefaults(AccountData.LoadUserIdKey))
            );
        }
        finally
        {
            HttpConfig.userId = "";
            HttpConfig.userToken = "";
        }
    }

    [Fact]
    public void OnlyAFinishedLoginLetsARestartOfTheLoadingRoadPassItsLogin()
    {
        using GameWorld game = SignedInWorld.create();
        AccountData account = AccountDataHandler.Instance.dataRoot!;
        var before = Zenthra.UI.LoadingUI.LoadingNode.loginType;
        try
        {
            Zenthra.UI.LoadingUI.LoadingNode.loginType = Zenthra
                .Shell
                .Loading
                .LoadingLoginType
                .None;
            // A login that did not finish must leave the type at None, so that a restart goes
            // through login again.
            account.raiseLoginFinish(false, false, false);
            Assert.Equal(
                Zenthra.Shell.Loading.LoadingLoginType.None,
                Zenthra.UI.LoadingUI.LoadingNode.loginType
            );
            account.raiseLoginFinish(true, true, true);
            Assert.Equal(
                Zenthra.Shell.Loading.LoadingLoginType.Game,
                Zenthra.UI.LoadingUI.LoadingNode.loginType
            );
        }
        finally
        {
            Zenthra.UI.LoadingUI.LoadingNode.loginType = before;
        }
    }
}
