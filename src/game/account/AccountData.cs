using System;
using System.Collections.Generic;
using Zenthra.Data.Defaults;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Channel;

namespace Zenthra.Account;

/// <summary>
/// The player's account on this device: who the server knows them as, where, since when, and the outside accounts
/// bound to them. The password of a user-name login is never kept here.
/// </summary>
public sealed partial class AccountData : UnitSimpleData<AccountConfig>
{
    public const string UserIdKey = "userId";
    public const string OrderIdKey = "orderId";
    public const string LoadUserIdKey = "AccountLoadUserId";

    // The game's day starts at midnight in UTC+8.
    private const int DayOffsetSeconds = 8 * 3600;
    private const int DaySeconds = 24 * 3600;

    private string _userId = "";
    private int _orderId;
    private readonly Dictionary<string, AccountBindData> _binds = new(StringComparer.Ordinal);

    public string userId
    {
        get => _userId;
        set
        {
            _userId = value ?? "";
            UserDefaults.SetStringToUserDefaults(_userId, UserIdKey);
            GuestIdentity.userId = _userId;
        }
    }

    /// <summary>The public 9-digit player number.</summary>
    public int orderId
    {
        get => _orderId;
        set
        {
            _orderId = value;
            UserDefaults.SetIntegerToUserDefaults(value, OrderIdKey);
        }
    }

    public int areaId { get; set; }
    public int startAreaId { get; set; }
    public int stopAreaId { get; set; }

    /// <summary>Server seconds.</summary>
    public int registerTime { get; set; }

    /// <summary>Server seconds.</summary>
    public int lastLoginTime { get; set; }

    public bool isBlock { get; set; }

    /// <summary>True until the device has a user id of its own.</summary>
    public bool noUserId { get; set; } = true;

    public string thirdParty { get; set; } = "";
    public int thirdPartyAction { get; set; } = ThirdPartyAction.None;
    public string userName { get; set; } = "";

    /// <summary>The player's own invite link and the server second after which it must be asked for again.</summary>
    public string inviteLink { get; private set; } = "";
    public int inviteLinkTime { get; private set; }
    public int inviteFriendCountByDeeplink { get; private set; }

    public IReadOnlyDictionary<string, AccountBindData> binds => _binds;
    public AccountSwitchData switchData { get; } = new();

    /// <summary>(result, real-name verified, adult): true at the end of a login, false when it failed.</summary>
    public event Action<bool, bool, bool>? loginFinishAction;

    public event Action<AccountQueryReq, AccountQueryResp>? querySuccAction;
    public event Action? queryFailAction;
    public event Action? bindSuccAction;
    public event Action<WebSocketRequest>? bindFailAction;

    /// <summary>The binding of a channel ("fb", "apple"), or null.</summary>
    public AccountBindData? getBindData(string type) => _binds.GetValueOrDefault(type);

    /// <summary>Days since registration counted on the game's UTC+8 calendar, the day of registration being 1.</summary>
    public int getCurrentRegisterDay(int now)
    {
        long registerDay = Math.DivRem((long)registerTime + DayOffsetSeconds, DaySeconds, out _);
        long today = Math.DivRem((long)now + DayOffsetSeconds, DaySeconds, out _);
        return (int)Math.Max(1, today - registerDay + 1);
    }

    /// <summary>Takes the account the server answered a login or registration with.</summary>
    public void adoptLogin(AccountLoginModel model)
    {
        // The install's key first: a user id kept without the key it needs could not log in again.
        GuestIdentity.setInstall(model.InstallId, model.InstallKey);
        if (model.UserId.Length > 0)
            userId = model.UserId;
        orderId = model.OrderId;
        areaId = model.AreaId;
        registerTime = model.RegisterTime;
        lastLoginTime = model.LastLoginTime;
        userName = model.UserName;
        noUserId = _userId.Length == 0;
        foreach (AccountBindInfo info in model.Binds)
            _binds[info.ThirdParty] = AccountBindData.fromInfo(info);
    }

    /// <summary>Keeps the invite link until its expiry (server seconds).</summary>
    public void setInviteLink(string link, int expiry)
    {
        inviteLink = link;
        inviteLinkTime = expiry;
    }

    /// <summary>The stored invite link when it has not expired at the given time, else null.</summary>
    public string? validInviteLink(int time) =>
        inviteLink.Length > 0 && inviteLinkTime >= time ? inviteLink : null;

    public void addinviteFriendCountByDeeplink() => inviteFriendCountByDeeplink++;

    /// <summary>A login came to its end; a successful one is remembered for restarts of the loading road.</summary>
    public void raiseLoginFinish(bool result, bool verified, bool adult)
    {
        if (result)
            loginStop();
        loginFinishAction?.Invoke(result, verified, adult);
    }

    public void raiseQuerySucc(AccountQueryReq request, AccountQueryResp reply) =>
        querySuccAction?.Invoke(request, reply);

    public void raiseQueryFail() => queryFailAction?.Invoke();

    public void raiseBindSucc() => bindSuccAction?.Invoke();

    public void raiseBindFail(WebSocketRequest request) => bindFailAction?.Invoke(request);

    protected override void reloadDataByData(Dictionary<string, object?>? ps)
    {
        base.reloadDataByData(ps);
        _userId = DictionaryConvert.stringValue(ps, "uid", "") ?? "";
        _orderId = DictionaryConvert.intValue(ps, "oid", 0);
        areaId = DictionaryConvert.intValue(ps, "area", 0);
        startAreaId = DictionaryConvert.intValue(ps, "sArea", 0);
        stopAreaId = DictionaryConvert.intValue(ps, "eArea", 0);
        registerTime = DictionaryConvert.intValue(ps, "rt", 0);
        lastLoginTime = DictionaryConvert.intValue(ps, "llt", 0);
        isBlock = DictionaryConvert.boolValue(ps, "blk", false);
        thirdParty = DictionaryConvert.stringValue(ps, "tp", "") ?? "";
        userName = DictionaryConvert.stringValue(ps, "un", "") ?? "";
        inviteLink = DictionaryConvert.stringValue(ps, "dl", "") ?? "";
        inviteLinkTime = DictionaryConvert.intValue(ps, "dlt", 0);
        inviteFriendCountByDeeplink = DictionaryConvert.intValue(ps, "ifc", 0);
        _binds.Clear();
        var saved = DictionaryConvert.dictionaryValue(ps, "bind", null);
        if (saved != null)
        {
            foreach (var entry in saved)
                _binds[entry.Key] = AccountBindData.fromCache(
                    entry.Key,
                    entry.Value as Dictionary<string, object?>
                );
        }
        switchData.reload(DictionaryConvert.dictionaryValue(ps, "sw", null));
        adoptStoredUserId();
    }

    protected override void reloadDataByConfig()
    {
        _binds.Clear();
        adoptStoredUserId();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var ps = cacheData;
        DictionaryConvert.setString(ps, "uid", _userId, "");
        DictionaryConvert.setInt(ps, "oid", _orderId, 0);
        DictionaryConvert.setInt(ps, "area", areaId, 0);
        DictionaryConvert.setInt(ps, "sArea", startAreaId, 0);
        DictionaryConvert.setInt(ps, "eArea", stopAreaId, 0);
        DictionaryConvert.setInt(ps, "rt", registerTime, 0);
        DictionaryConvert.setInt(ps, "llt", lastLoginTime, 0);
        DictionaryConvert.setBool(ps, "blk", isBlock, false);
        DictionaryConvert.setString(ps, "tp", thirdParty, "");
        DictionaryConvert.setString(ps, "un", userName, "");
        DictionaryConvert.setString(ps, "dl", inviteLink, "");
        DictionaryConvert.setInt(ps, "dlt", inviteLinkTime, 0);
        DictionaryConvert.setInt(ps, "ifc", inviteFriendCountByDeeplink, 0);
        var group = new Dictionary<string, object?>(_binds.Count);
        foreach (var pair in _binds)
            group[pair.Key] = pair.Value.toCacheData();
        DictionaryConvert.setDict(ps, "bind", group);
        DictionaryConvert.setDict(ps, "sw", switchData.toCacheData());
        return base.toCacheData();
    }

    // A user id handed over for the next start (a server-area change) wins over the saved one. A store that came back
    // empty (damaged, or lost) still knows the player from the identity kept beside it.
    private void adoptStoredUserId()
    {
        string? handedOver = UserDefaults.StringFromUserDefaults(LoadUserIdKey);
        if (!string.IsNullOrEmpty(handedOver))
            _userId = handedOver;
        else if (_userId.Length == 0)
            _userId = UserDefaults.StringFromUserDefaults(UserIdKey) is { Length: > 0 } stored
                ? stored
                : GuestIdentity.userId ?? "";
        noUserId = _userId.Length == 0;
    }
}
