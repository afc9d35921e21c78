using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Account.Ads;
using Zenthra.Account.Services;
using Zenthra.Account.Ui;
using Zenthra.Data.Handlers;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Net.Services;
using Zenthra.Rewards;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.LoadingUI;

// The login step: automatic with what the device holds; the sign-in buttons appear only after it failed.
public partial class LoadingNode
{
    public const string FacebookChannel = "fb";
    public const string AppleChannel = "apple";

    private bool _loginWired;

    private static AccountData? account => AccountDataHandler.Instance.dataRoot;

    /// <summary>The action of the login step.</summary>
    public void UserLogin()
    {
        startLogin();
        bool needLoginWindow = HttpUtils.Current?.sys.needLoginWindow ?? false;
        if (needLoginWindow && loginType == LoadingLoginType.Game)
        {
            StepComplete();
            return;
        }
        // No password is ever kept on the device, so a stored player logs in from this device; a new one registers.
        account?.loginStart();
    }

    public void startLogin()
    {
        isLogin = false;
        LoadingAdapterNode a = adapterNode;
        a.fbBtn.OnClick.Add(fbBtnEvent);
        a.appleBtn.OnClick.Add(appleBtnEvent);
        a.guestBtn.OnClick.Add(guestBtnEvent);
        AccountDataHandler.Instance.ReloadUserData(null, null);
        if (AccountDataHandler.Instance.configRoot?.getBindConfig(FacebookChannel) is { } bind)
            a.fbBtn.reload(new SimpleRewardListConfig(bind.reward));
        stopLogin();
        if (account is not { } data)
            return;
        data.querySuccAction += Account_QuerySuccEvent;
        data.queryFailAction += Account_QueryFailEvent;
        data.bindSuccAction += Account_BindSuccEvent;
        data.bindFailAction += Account_BindFailEvent;
        data.loginFinishAction += LoginFinishEvent;
        _loginWired = true;
    }

    public void stopLogin()
    {
        if (!_loginWired || account is not { } data)
            return;
        _loginWired = false;
        data.querySuccAction -= Account_QuerySuccEvent;
        data.queryFailAction -= Account_QueryFailEvent;
        data.bindSuccAction -= Account_BindSuccEvent;
        data.bindFailAction -= Account_BindFailEvent;
        data.loginFinishAction -= LoginFinishEvent;
    }

    public void fbBtnEvent() => startSignIn(() => queryStarted(FacebookChannel));

    public void appleBtnEvent() => startSignIn(() => queryStarted(AppleChannel));

    public void guestBtnEvent() =>
        startSignIn(() =>
        {
            account?.loginStart();
            return account != null;
        });

    // One sign-in at a time: a second tap while one runs is ignored. A tap that starts nothing leaves the buttons
    // working, or the guest button would never answer again.
    private void startSignIn(System.Func<bool> start)
    {
        if (isLogin)
            return;
        isLogin = true;
        if (!start())
            isLogin = false;
    }

    // Whether the channel's sign-in is under way: a channel this build does not have, or one already busy, starts
    // nothing, and a sign-in that failed at once has ended already.
    private static bool queryStarted(string channel)
    {
        if (account is not { } data)
            return false;
        data.queryAccount(channel);
        return data.thirdPartyAction == ThirdPartyAction.Query;
    }

    public void Account_QuerySuccEvent(AccountQueryReq request, AccountQueryResp reply)
    {
        if (account is not { } data || data.thirdPartyAction == ThirdPartyAction.Login)
            return;
        string owner = reply.Data?.UserId ?? "";
        if (owner.Length == 0)
        {
            // Nobody owns the channel account yet: it joins this device's player, or makes a new one.
            string channel = request.Data?.ThirdParty ?? "";
            if (!data.noUserId)
                data.bindStartByOpenId(false, null);
            else if (channel is FacebookChannel or AppleChannel)
                data.registerAccount(channel);
            return;
        }
        if (data.noUserId)
        {
            data.loginStartByOpenId();
            return;
        }
        if (owner == data.userId)
        {
            data.loginStart();
            return;
        }
        PopupManager.Instance.showWindow(
            new AccountSwitchWindow(
                currentSave(data),
                serverSave(data, reply.Data!),
                chooseSave,
                () => isLogin = false
            )
        );
    }

    // This device's save keeps playing and takes the channel account over; the server's save replaces this one.
    private static void chooseSave(AccountSwitchObject save)
    {
        if (account is not { } data)
            return;
        if (save.self)
            data.bindStartByOpenId(true, data.userId);
        else
            data.loginStartByOpenId();
    }

    private static AccountSwitchObject currentSave(AccountData data) =>
        new()
        {
            self = true,
            userId = data.userId,
            title = LocalizedUtils.Format("当前的存档"),
            lastLoginTime = data.lastLoginTime,
            playerData = PlayerDataHandler.Instance.dataRoot,
        };

    /// <summary>The save the server holds for the channel account: its account fields and the player in its data.</summary>
    internal static AccountSwitchObject serverSave(AccountData data, AccountQueryModel model)
    {
        Dictionary<string, object?>? fields = Foundation.Convert.JsonParse.DeserializeObject<
            Dictionary<string, object?>
        >(model.AccountJson);
        // A save that does not unpack shows as an empty one; the player still gets to choose.
        tryUnpackTree(model.UserJson, out Dictionary<string, object?>? user);
        Dictionary<string, object?>? player = Foundation.Convert.DictionaryConvert.dictionaryValue(
            Foundation.Convert.DictionaryConvert.dictionaryValue(user, "data", null),
            "player",
            null
        );
        PlayerData profile = new();
        profile.initialize();
        if (PlayerDataHandler.Instance.configRoot is { } config)
            profile.reloadData(player, config);
        string channel =
            data.thirdParty == FacebookChannel
                ? LocalizedUtils.Format("Facebook账号")
                : LocalizedUtils.Format("苹果账号");
        return new AccountSwitchObject
        {
            self = false,
            userId = Foundation.Convert.DictionaryConvert.stringValue(
                fields,
                "userId",
                model.UserId
            ) ?? model.UserId,
            title = LocalizedUtils.Format("{0}下历史存档", channel),
            lastLoginTime = Foundation.Convert.DictionaryConvert.intValue(
                fields,
                "lastLoginTime",
                0
            ),
            firstQueryTime = Foundation.Convert.DictionaryConvert.intValue(
                fields,
                "firstQueryTime",
                0
            ),
            payCount = Foundation.Convert.DictionaryConvert.intValue(fields, "payCount", 0),
            playerData = profile,
        };
    }

    public void Account_QueryFailEvent()
    {
        if (isCurrent(LoadingStep.StepLogin))
            isLogin = false;
    }

    public void Account_BindSuccEvent()
    {
        if (account is { } data && data.thirdPartyAction != ThirdPartyAction.Login)
            data.loginStart();
    }

    public const int BindRefusedStatus = -1028;

    public void Account_BindFailEvent(WebSocketRequest request)
    {
        if (!isCurrent(LoadingStep.StepLogin))
            return;
        isLogin = false;
        if (request.message?.body is AccountBindResp { Baseinfo.Status: BindRefusedStatus })
            PopupManager.Instance.showWindow(
                new SimpleAlertWindow(
                    LocalizedUtils.Format("提示"),
                    LocalizedUtils.Format("登录失败")
                )
            );
    }

    public void LoginFinishEvent(bool result, bool verified, bool adult)
    {
        if (!isCurrent(LoadingStep.StepLogin))
            return;
        isLogin = false;
        LoadingAdapterNode a = adapterNode;
        if (!result)
        {
            a.hasLogin.SelectedIndex = 0;
            return;
        }
        a.hasLogin.SelectedIndex = 1;
        a.loadingProgressLabel.Visible = true;
        LogUtils.Log("adsManager init " + AdsManager.Instance);
        if (account is { } data)
        {
            StatManager.gt_set_userId(
                data.userId,
                DataTimeConvert.timestampDefaultForamt(data.registerTime)
            );
            StatManager.gt_game_login(1, data.userId);
            Zenthra.Shell.Global.pushLogin(data.userId);
        }
        completeIf(LoadingStep.StepLogin);
    }
}
