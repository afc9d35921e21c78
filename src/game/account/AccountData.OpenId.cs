using Zenthra.Account.Platform;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;

namespace Zenthra.Account;

// Outside sign-in channels: the account the channel answered with, and what is asked of the server with it.
public sealed partial class AccountData
{
    /// <summary>The channel account of the last sign-in; empty until a channel answered.</summary>
    public string openId { get; private set; } = "";

    public string openNickName { get; private set; } = "";

    public string openAvatarUrl { get; private set; } = "";

    /// <summary>The channel's proof of the sign-in, which the server checks with the channel.</summary>
    public string openToken { get; private set; } = "";

    /// <summary>The channel signed the player in: go on with what the sign-in was started for.</summary>
    public void openId_LoginSuccessEvent(string id, string nickName, string avatarUrl, string token)
    {
        openId = id ?? "";
        openNickName = nickName ?? "";
        openAvatarUrl = avatarUrl ?? "";
        openToken = token ?? "";
        switch (thirdPartyAction)
        {
            case ThirdPartyAction.Query:
                queryStartByOpenId();
                break;
            case ThirdPartyAction.Register:
                regsterStartByOpenId();
                break;
            case ThirdPartyAction.Bind:
                bindStartByOpenId(false, null);
                break;
            case ThirdPartyAction.Login:
                loginStartByOpenId();
                break;
        }
    }

    /// <summary>The channel sign-in was cancelled or failed: the buttons that started it work again.</summary>
    public void openId_LoginFailEvent()
    {
        int action = thirdPartyAction;
        thirdPartyAction = ThirdPartyAction.None;
        if (action == ThirdPartyAction.Query)
            raiseQueryFail();
        else if (action is ThirdPartyAction.Register or ThirdPartyAction.Login)
            raiseLoginFinish(false, false, false);
    }

    /// <summary>Asks the server which user owns the signed-in channel account.</summary>
    public void queryStartByOpenId()
    {
        listen();
        thirdPartyAction = ThirdPartyAction.Query;
        AccountQueryHttpRequest.RequestQuery(thirdParty, openId, openToken);
    }

    /// <summary>Registers a new user owned by the signed-in channel account.</summary>
    public void regsterStartByOpenId()
    {
        listen();
        thirdPartyAction = ThirdPartyAction.Register;
        AccountLoginHttpRequest.RequestRegisterByOpenId(
            thirdParty,
            openId,
            openNickName,
            openAvatarUrl,
            openToken
        );
    }

    /// <summary>Logs in as the user the signed-in channel account owns.</summary>
    public void loginStartByOpenId()
    {
        listen();
        thirdPartyAction = ThirdPartyAction.Login;
        AccountLoginHttpRequest.RequestLoginByOpenId(thirdParty, openId, openToken);
    }

    /// <summary>
    /// Binds the signed-in channel account to this user. Forced, it takes the account over from the user named, whose
    /// save stays on the server without it.
    /// </summary>
    public void bindStartByOpenId(bool force, string? forceUserId)
    {
        listen();
        thirdPartyAction = ThirdPartyAction.Bind;
        AccountBindHttpRequest.RequestBind(
            thirdParty,
            openId,
            openNickName,
            openAvatarUrl,
            openToken,
            force,
            forceUserId
        );
    }

    /// <summary>The player has logged in in this process: a restart of the loading scene passes the login at once.</summary>
    public void loginStop() =>
        Zenthra.UI.LoadingUI.LoadingNode.loginType = Zenthra.Shell.Loading.LoadingLoginType.Game;

    // The replies of the channel requests: queries and binds answer their own actions, and end the channel run.
    private bool onChannelReply(WebSocketRequest request, bool succeeded)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.AccountQuery:
                if (succeeded && request.message?.body is AccountQueryResp reply)
                    raiseQuerySucc(request.bodyAs<AccountQueryReq>(), reply);
                else
                {
                    thirdPartyAction = ThirdPartyAction.None;
                    raiseQueryFail();
                }
                return true;
            case SocketIOMsgType.AccountBind:
                thirdPartyAction = ThirdPartyAction.None;
                if (succeeded && request.message?.body is AccountBindResp bound)
                {
                    foreach (AccountBindInfo info in bound.Data?.Binds ?? [])
                        _binds[info.ThirdParty] = AccountBindData.fromInfo(info);
                    raiseBindSucc();
                }
                else
                {
                    raiseBindFail(request);
                }
                return true;
        }
        return false;
    }
}
