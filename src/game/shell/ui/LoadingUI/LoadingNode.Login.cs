using System.Globalization;
using Zenthra.Account;
using Zenthra.Account.Ads;
using Zenthra.Account.Services;
using Zenthra.Data.Handlers;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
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

    public void fbBtnEvent() => startSignIn(() => account?.queryAccount(FacebookChannel));

    public void appleBtnEvent() => startSignIn(() => account?.queryAccount(AppleChannel));

    public void guestBtnEvent() => startSignIn(() => account?.loginStart());

    // One sign-in at a time: a second tap while one runs is ignored.
    private void startSignIn(System.Action start)
    {
        if (isLogin)
            return;
        isLogin = true;
        start();
    }

    public void Account_QuerySuccEvent(AccountQueryReq request, AccountQueryResp reply)
    {
        if (account is not { } data || data.thirdPartyAction == ThirdPartyAction.Login)
            return;
        string owner = reply.Data?.UserId ?? "";
        if (owner.Length == 0 && data.noUserId)
        {
            if (data.thirdParty is FacebookChannel or AppleChannel)
                data.registerAccount(data.thirdParty);
            return;
        }
        if (owner == data.userId)
        {
            data.loginStart();
            return;
        }
        // Binding a channel account, or choosing between two saves, needs a channel sign-in this build cannot make.
        LogUtils.Warning(
            "channel account "
                + data.thirdParty
                + " answered, but channel sign-in is not available here"
        );
        isLogin = false;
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

    public void Account_BindFailEvent(AccountBindReq request)
    {
        if (!isCurrent(LoadingStep.StepLogin))
            return;
        isLogin = false;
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
            Zenthra.Net.Sdk.ChannelManager.Instance?.InitPushSDK();
        }
        loginType = LoadingLoginType.Game;
        completeIf(LoadingStep.StepLogin);
    }
}
