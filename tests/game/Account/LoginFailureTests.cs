/*
 * Hands refused login requests to the account's failure handler and reads the text of the shared
 * notice node. The stage supplies the world and the common UI that the notice is drawn with.
 */
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Account;

/// <summary>A login the server turns down tells the player why, when the server said why.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoginFailureTests
{
    /// <summary>
    /// Builds a request that already holds its answer: status -1 marks the refusal, and the message
    /// is the only thing that varies between the two cases.
    /// </summary>
    private static WebSocketRequest refusedLogin(string message)
    {
        var request = new WebSocketRequest();
        request.initialize<AccountLoginReq>(SocketIOMsgType.AccountLogin);
        var reply = new AccountLoginResp
        {
            Baseinfo = new BaseResp { Status = -1, Message = message },
        };
        request.message = new WebSocketMessage();
        request.message.initialize<AccountLoginResp>(
            SocketIOMsgType.AccountLogin,
            reply.ToByteArray()
        );
        return request;
    }

    /// <summary>
    /// A notice node that was never created counts as an empty text, so "nothing shown" holds
    /// whether or not the node exists.
    /// </summary>
    private static string toast() => Global.Instance.noticeInfoNode?.infoNode.titleLabel.Text ?? "";

    [Fact]
    public void ARefusedLoginShowsTheServersReasonAndOneWithoutAReasonShowsNothing()
    {
        using var stage = new MainScreenStage(SignedInWorld.create());
        MainScreenStage.LoadCommonUI();
        AccountData account = AccountDataHandler.Instance.dataRoot!;
        // Global.Instance outlives a test, so text left by an earlier notice is cleared; it would
        // otherwise fail the first assertion. The silent case also runs before the one that writes
        // a text.
        if (Global.Instance.noticeInfoNode is { } notice)
            notice.infoNode.titleLabel.Text = "";

        account.onRequestFail(refusedLogin(""));
        Assert.Equal("", toast());

        account.onRequestFail(refusedLogin("this account is closed"));
        Assert.Equal("this account is closed", toast());
    }
}
