using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Account.Services;
using Zenthra.Data.Defaults;
using Zenthra.Data.Names;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;

namespace Zenthra.Data;

// The account share of the game state.
public sealed partial class EducationData
{
    public const string StartAreaIdKey = "startAreaId";
    public const string StopAreaIdKey = "stopAreaId";

    /// <summary>The account state; present once the account module has loaded.</summary>
    public AccountData accountData => AccountDataHandler.Instance.dataRoot!;

    // A module's data counts only while the registry holds the module: handlers outlive a registry that drops them.
    private static AccountData? loadedAccount =>
        registry.moduleDatas.ContainsKey(EduModule.Account)
            ? AccountDataHandler.Instance.dataRoot
            : null;

    /// <summary>Marks the account module for saving at the end of the frame.</summary>
    public void saveAccount() => addCacheData(EduModule.Account);

    private partial void readUserId(ref string? userId) => userId = loadedAccount?.userId;

    private partial void readAccountBlocked(ref bool blocked) =>
        blocked = loadedAccount?.isBlock ?? false;

    private partial void updateAccountSwitchByDay()
    {
        if (loadedAccount is not { } account)
            return;
        account.switchData.updateLoginDay();
        saveAccount();
    }

    private partial void startAccount() => statUserProperty();

    /// <summary>The user properties analytics keeps: when the player last logged in, and their level.</summary>
    private partial void statUserProperty()
    {
        if (loadedAccount is { } account)
            StatManager.gt_set_user("lastLoginTime", account.lastLoginTime);
        if (loadedPlayer is { } player)
            StatManager.gt_set_user("userLevel", player.userLevel);
    }

    /// <summary>A channel account was just bound: its reward is claimed and its picture taken.</summary>
    public void accountBound()
    {
        checkBindReward();
        updatePlayerAvatar();
    }

    /// <summary>Claims the one-time reward of every bound channel not yet rewarded.</summary>
    private partial void checkBindReward()
    {
        if (loadedAccount is not { } account)
            return;
        foreach (var bind in account.binds)
        {
            if (!bind.Value.rewarded)
                account.claimBindReward(bind.Key);
        }
    }

    /// <summary>Takes the picture of a bound channel account, and its nickname when the player has no name yet.</summary>
    private partial void updatePlayerAvatar()
    {
        if (loadedAccount is not { } account || loadedPlayer is not { } player)
            return;
        AccountBindData? bind = account.getBindData(AccountBindType.Facebook)
            ?? account.getBindData(AccountBindType.Apple);
        if (bind == null || bind.avatarUrl.Length == 0 || bind.avatarUrl == player.avatarUrl)
            return;
        player.setAvatarUrl(bind.avatarUrl);
        if (player.showName.Length == 0)
            player.showName = bind.nickName;
        savePlayer();
        uploadPlayerProfile(player);
    }

    /// <summary>
    /// The account moved to another server area: this device's account ends, and the next login takes the user the
    /// new area answered with.
    /// </summary>
    public void webSocketRequestSuccEventByServerAreaChange(WebSocketRequest request)
    {
        if (loadedAccount is not { } account)
            return;
        string moved = (request.message?.body as AccountAreaChangeResp)?.Data?.UserId ?? "";
        account.finalDelete();
        if (moved.Length > 0)
            UserDefaults.SetStringToUserDefaults(moved, AccountData.LoadUserIdKey);
    }

    /// <summary>Asks for the player's user in every server area.</summary>
    private partial void requestAllUserAccounts() => AccountAllUserHttpRequest.Request();

    /// <summary>The server areas of the login answer's common settings.</summary>
    private partial void applyCommonSettings(Dictionary<string, object?> ps)
    {
        if (loadedAccount is not { } account)
            return;
        account.startAreaId = DictionaryConvert.intValue(ps, StartAreaIdKey, 0);
        account.stopAreaId = DictionaryConvert.intValue(ps, StopAreaIdKey, 0);
        saveAccount();
    }
}
