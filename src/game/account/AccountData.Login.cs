using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Defaults;
using Zenthra.Data.Handlers;
using Zenthra.Data.Pack;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Foundation.Store;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;

namespace Zenthra.Account;

// Login, registration and deletion over the socket.
public sealed partial class AccountData
{
    private const string DeeplinkKey = "deeplink";
    private const string DeeplinkNextTimeKey = "deeplinkNextTime";

    private bool _listening;

    /// <summary>
    /// Logs the stored user in from this device, or registers a new guest when there is none; ends in
    /// <see cref="loginFinishAction"/>. A user id handed over by a server-area change wins, and is used up.
    /// </summary>
    public void loginStart()
    {
        listen();
        string? handedOver = UserDefaults.StringFromUserDefaults(LoadUserIdKey);
        if (!string.IsNullOrEmpty(handedOver))
        {
            _userId = handedOver;
            UserDefaults.RemoveObjectFromUserDefaults(LoadUserIdKey);
        }
        if (_userId.Length == 0)
        {
            AccountLoginHttpRequest.RequestRegister();
            return;
        }
        useUserId(_userId);
        AccountLoginHttpRequest.RequestLoginByClr();
    }

    /// <summary>Registers a new guest whatever the device holds.</summary>
    public void registerStart()
    {
        listen();
        AccountLoginHttpRequest.RequestRegister();
    }

    /// <summary>Logs in by user name and password; the password goes to the server and is kept nowhere.</summary>
    public void loginStartByUserName(string name, string password)
    {
        listen();
        AccountLoginHttpRequest.RequestLoginByUserName(name, password);
    }

    /// <summary>A sign-in on an outside channel to look up its account; ignored without that channel or while one runs.</summary>
    public void queryAccount(string type) => startChannel(type, ThirdPartyAction.Query);

    /// <summary>A sign-in on an outside channel to register by it; a finished query gives way to it.</summary>
    public void registerAccount(string type)
    {
        if (thirdPartyAction == ThirdPartyAction.Query)
            thirdPartyAction = ThirdPartyAction.None;
        startChannel(type, ThirdPartyAction.Register);
    }

    /// <summary>Asks for the one-time reward of a bound channel the player has not been rewarded for.</summary>
    public void claimBindReward(string type)
    {
        if (getBindData(type) is { rewarded: false })
            AccountBindHttpRequest.RequestClaimBindReward(type);
    }

    /// <summary>Asks the server to forget this account; its answer ends the account here too.</summary>
    public void delete()
    {
        listen();
        AccountDeleteHttpRequest.RequestDelete();
    }

    /// <summary>The player's invite link: the stored one while it is valid at the given time, else a new one.</summary>
    public void getDeeplink(int time, System.Action<string> callback)
    {
        if (validInviteLink(time) is { } link)
        {
            callback(link);
            return;
        }
        Zenthra.Shell.Global.Current?.getDeepLink(orderId, callback);
    }

    /// <summary>Keeps the invite link and tells the server, which hands it to friends who follow it.</summary>
    public void setDeeplink(string link, int expiry)
    {
        setInviteLink(link, expiry);
        AccountUpdateHttpRequest.AccountUpdate(
            new Dictionary<string, string>
            {
                [DeeplinkKey] = link,
                [DeeplinkNextTimeKey] = expiry.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>
    /// Ends the account on this device: no token, no pack, no stored tables, nothing more saved by the running scene;
    /// then the game starts over from the loading screen, which makes a new guest.
    /// </summary>
    public void finalDelete()
    {
        HttpConfig.userToken = "";
        stopSceneSaving();
        clearCloudPack();
        UserDefaultsDataHandler.Instance.DropDB();
        ModuleManager.Instance.DropDB();
        _userId = "";
        GuestIdentity.userId = null;
        noUserId = true;
        Zenthra.UI.LoadingUI.LoadingNode.loginType = Zenthra.Shell.Loading.LoadingLoginType.None;
        // Without the game's hub there is no scene to start over.
        if (Zenthra.Shell.Global.Current != null)
            Zenthra.Shell.Popup.PopupManager.Instance.reloadLoadingScene();
    }

    /// <summary>The channel account signed in as the user it owns.</summary>
    public void loginByOpenIdSucc(AccountLoginModel model) => loginAsChannelUser(model);

    /// <summary>A new user was made for the channel account.</summary>
    public void registerByOpenIdSucc(AccountLoginModel model) => loginAsChannelUser(model);

    // A channel user other than this device's player: the running scene must not write the old player's save
    // over the new one's.
    private void loginAsChannelUser(AccountLoginModel model)
    {
        if (_userId.Length > 0 && model.UserId != _userId)
            stopSceneSaving();
        onLogin(model);
    }

    // Channels sign in outside the game; without one for the type the request ends here.
    private void startChannel(string type, int action)
    {
        if (
            Platform.AccountManager.channelOf(type) is not { } channel
            || thirdPartyAction != ThirdPartyAction.None
        )
            return;
        thirdParty = type;
        thirdPartyAction = action;
        channel.signIn(openId_LoginSuccessEvent, openId_LoginFailEvent);
    }

    private void listen()
    {
        if (_listening || SocketIOManager.Instance is not { } socket)
            return;
        _listening = true;
        socket.requestSuccEvent += onRequestSucc;
        socket.requestFailEvent += onRequestFail;
    }

    private void onRequestSucc(WebSocketRequest request)
    {
        if (onChannelReply(request, true))
            return;
        switch (request.msgType)
        {
            case SocketIOMsgType.AccountLogin when request.message?.body is AccountLoginResp reply:
                onLoginReply(
                    request.bodyAs<AccountLoginReq>(),
                    reply.Data ?? new AccountLoginModel()
                );
                break;
            case SocketIOMsgType.AccountDelete:
                finalDelete();
                break;
        }
    }

    internal void onRequestFail(WebSocketRequest request)
    {
        if (onChannelReply(request, false) || request.msgType != SocketIOMsgType.AccountLogin)
            return;
        thirdPartyAction = ThirdPartyAction.None;
        string message = request.message?.baseInfo?.Message ?? "";
        EngineLog.Warning("login failed: " + request.status + " " + message);
        raiseLoginFinish(false, false, false);
        // The server's reason, when it gave one, is what the player needs to know before signing in again.
        if (message.Length > 0)
            Zenthra.Shell.Global.Current?.showNoticeInformationNodeByString(
                Zenthra.Foundation.Locale.LocalizedUtils.Format(message),
                System.Numerics.Vector2.Zero,
                false
            );
    }

    internal void onLoginReply(AccountLoginReq request, AccountLoginModel model)
    {
        switch (request.Data?.Type)
        {
            case LoginType.LoginByOpenId:
                loginByOpenIdSucc(model);
                break;
            case LoginType.RegisterByOpenId:
                registerByOpenIdSucc(model);
                break;
            default:
                onLogin(model);
                break;
        }
    }

    private void onLogin(AccountLoginModel model)
    {
        // Another player on this device: nothing of the previous one may leak into the new save.
        if (_userId.Length > 0 && model.UserId.Length > 0 && model.UserId != _userId)
            dropLocalSave();
        adoptLogin(model);
        thirdPartyAction = ThirdPartyAction.None;
        HttpConfig.userToken = model.UserToken;
        useUserId(_userId);
        AccountDataHandler.Instance.SaveCacheData();
        raiseLoginFinish(true, true, true);
    }

    private static void useUserId(string id)
    {
        HttpConfig.userId = id;
        DatabaseManager.Instance?.setSecretSourceKey(id);
    }

    private static void dropLocalSave()
    {
        clearCloudPack();
        ModuleManager.Instance.DropDB();
    }

    private static void clearCloudPack()
    {
        if (PackDataHandler.Instance.dataRoot is not { } pack)
            return;
        pack.datas.Clear();
        pack.tmpDatas.Clear();
        pack.timestamp = 0;
    }

    // The main scene's game state must write nothing more of a player who is gone from this device.
    private static void stopSceneSaving() =>
        Zenthra.UI.EducationUI.EducationNode.Instance?.mainData?.clearSaveCache();
}
