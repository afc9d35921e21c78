using System;
using System.Collections.Generic;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Rewards;
using Zenthra.Systems.RedDot;

namespace Zenthra.Systems.Mail;

/// <summary>
/// One mail: a server mail under the server's id, or a reward mail the game wrote itself. It is valid for
/// <see cref="effectDay"/> days from its arrival on this device, and new for the red dots while unopened.
/// </summary>
public sealed class MailInstance : SimpleInstance<MailConfig>, IRedDotSource
{
    public const int defaultTabIndex = 1;
    public const int defaultDay = 14;

    /// <summary>The version that every app shows.</summary>
    public const string AnyVersion = "0.1.0";

    private const int DaySeconds = 86_400;
    private const int DefaultOrder = 1000;
    private const int GemResourceId = 2;

    public static Func<int> serverNow { get; set; } = () => NTPManager.currentTime;

    public event Action<int>? updateRemainTimeAction;
    public event Action<MailInstance>? deleteEvent;
    public event Action<MailInstance>? statusChangeEvent;
    public event Action? setDirtyAction;

    public int status { get; private set; }
    public Dictionary<string, double> rewards { get; private set; } = null!;
    public SimpleRewardListConfig rewardList { get; private set; } = null!;
    public bool containsGemReward { get; private set; }
    public int tabIndex { get; set; }
    public bool needPop { get; set; }
    public string? name { get; set; }
    public string? desc { get; set; }

    /// <summary>Arrival on this device, server seconds.</summary>
    public int time { get; set; }
    public int effectDay { get; private set; }
    public bool top { get; set; }
    public int order { get; set; }
    public bool forever { get; set; }
    public string? version { get; set; }

    /// <summary>A claim ends the mail in Delete, and takes a reward mail out of its mailbox.</summary>
    public bool removeByClaim { get; set; }

    /// <summary>A deleted mail keeps its whole saved form and its place in the mailbox.</summary>
    public bool notClearByDelete { get; private set; }

    public int endTime => time + effectDay * DaySeconds;
    public int remainTime => endTime - serverNow();

    // The server's mails and the game's own reward mails are numbered apart: the mailbox keeps their keys apart.
    public string key =>
        RedDotKey.MailTab + tabIndex + RedDotKey.Mail + config.Id + RedDotKey.MailInstance + id;

    /// <summary>Claimed and expired mails pay nothing: only a mail still waiting for its claim can be claimed.</summary>
    public bool canClaim => status is MailStatus.Lock or MailStatus.Unlock;

    public bool isNew => status == MailStatus.Lock && checkCanDisplay;
    public string? redDotType => null;

    /// <summary>False for a mail meant for a later app version than this one.</summary>
    public bool checkCanDisplay =>
        version == null || version == AnyVersion || !VersionUtils.CompareAppVersion(version);

    public override void initialize()
    {
        base.initialize();
        rewards = new Dictionary<string, double>();
        rewardList = new SimpleRewardListConfig();
    }

    public override void reloadDataByIdAndConfig(int id, MailConfig config)
    {
        base.reloadDataByIdAndConfig(id, config);
        status = MailStatus.Lock;
    }

    /// <summary>A server mail seen for the first time: it arrives now, whatever times the server names.</summary>
    public void reloadByModel(MailGetModel model)
    {
        status = MailStatus.Lock;
        name = model.Name;
        desc = model.Desc;
        time = serverNow();
        version = model.Version;
        setEffectDay(model.EffectDay);
        order = model.Order;
        forever = model.Forever;
        top = model.Top;
        tabIndex = model.TabIndex != 0 ? model.TabIndex : defaultTabIndex;
        needPop = model.NeedPop;
        var parameters = new Dictionary<string, object?>();
        foreach (var pair in model.Rewards)
        {
            rewards[pair.Key] = pair.Value;
            parameters[pair.Key] = pair.Value;
        }
        rewardList.initializeByParameters(parameters);
        updateReward();
    }

    /// <summary>A known server mail sent again: its texts and looks follow, its arrival, rewards and status stay.</summary>
    public void updateByModel(MailGetModel model)
    {
        if (status == MailStatus.Delete)
            return;
        name = model.Name;
        desc = model.Desc;
        version = model.Version;
        order = model.Order;
        forever = model.Forever;
        setEffectDay(model.EffectDay);
        top = model.Top;
        tabIndex = model.TabIndex != 0 ? model.TabIndex : defaultTabIndex;
        needPop = model.NeedPop;
    }

    /// <summary>A reward mail of one reward, titled after it.</summary>
    public void reloadByReward(SimpleRewardConfig reward, string key, double count, string? name)
    {
        if (reward.rewardType == SimpleRewardType.GetResource)
            name = LocalizedUtils.StringForKey(
                ObjectDataHandler.Instance.GetObjectConfig(key)?.Title
            );
        this.name = name;
        desc = LocalizedUtils.Format("您获得了{0}！领取后生效", name);
        setRewardMailDefaults();
        rewards[key] = count;
        rewardList.initializeByParameters(new Dictionary<string, object?> { [key] = count });
        updateReward();
    }

    /// <summary>A reward mail of a whole list; the caller names it.</summary>
    public void reloadByReward(SimpleRewardListConfig list)
    {
        setRewardMailDefaults();
        rewardList.add(list.rewardList);
        // The saved form is a key-to-amount map, so two rewards of one key are stored as their sum.
        rewards.Clear();
        foreach (var pair in list.toCacheData())
            rewards[pair.Key] = ObjectConvert.toDouble(pair.Value, 0);
        updateReward();
    }

    private void setRewardMailDefaults()
    {
        version = AnyVersion;
        time = serverNow();
        effectDay = defaultDay;
        order = 0;
        forever = false;
        top = false;
        needPop = false;
        removeByClaim = true;
        tabIndex = defaultTabIndex;
    }

    /// <summary>Days of validity; 0 or less means the default fortnight.</summary>
    public void setEffectDay(int days) => effectDay = days > 0 ? days : defaultDay;

    public void updateReward()
    {
        containsGemReward = false;
        foreach (SimpleRewardConfig reward in rewardList)
        {
            if (reward.rewardType == SimpleRewardType.Resource && reward.rewardId == GemResourceId)
                containsGemReward = true;
        }
    }

    /// <summary>Opens the mail; one with nothing to take is claimed at once.</summary>
    public bool unlock()
    {
        if (status != MailStatus.Lock)
            return false;
        status = MailStatus.Unlock;
        if (rewardList.count == 0)
            claim();
        statusChangeEvent?.Invoke(this);
        setDirtyAction?.Invoke();
        return true;
    }

    public bool claim()
    {
        if (!canClaim)
            return false;
        status = removeByClaim ? MailStatus.Delete : MailStatus.Claim;
        statusChangeEvent?.Invoke(this);
        setDirtyAction?.Invoke();
        return true;
    }

    public bool delete()
    {
        if (status == MailStatus.Delete)
            return false;
        status = MailStatus.Delete;
        statusChangeEvent?.Invoke(this);
        return true;
    }

    /// <summary>The expiry step; true when the mail ran out now.</summary>
    public bool updateByNtpTime(int now)
    {
        if (forever || status == MailStatus.Delete)
            return false;
        int remaining = unchecked(time + effectDay * DaySeconds - now);
        if (remaining > 0)
        {
            updateRemainTimeAction?.Invoke(remaining);
            return false;
        }
        status = MailStatus.Delete;
        statusChangeEvent?.Invoke(this);
        deleteEvent?.Invoke(this);
        setDirtyAction?.Invoke();
        return true;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", MailStatus.Lock);
        notClearByDelete = DictionaryConvert.boolValue(parameters, "ncd", false);
        if (status == MailStatus.Delete && !notClearByDelete)
            return;
        var saved = DictionaryConvert.dictionaryValue(parameters, "rs", null);
        if (saved != null)
        {
            foreach (var pair in saved)
                rewards[pair.Key] = ObjectConvert.toDouble(pair.Value, 0);
            rewardList.initializeByParameters(saved);
        }
        updateReward();
        name = DictionaryConvert.stringValue(parameters, "name", null);
        desc = DictionaryConvert.stringValue(parameters, "desc", null);
        time = DictionaryConvert.intValue(parameters, "t", 0);
        effectDay = DictionaryConvert.intValue(parameters, "ed", defaultDay);
        order = DictionaryConvert.intValue(parameters, "order", DefaultOrder);
        forever = DictionaryConvert.boolValue(parameters, "forever", false);
        top = DictionaryConvert.boolValue(parameters, "top", false);
        removeByClaim = DictionaryConvert.boolValue(parameters, "rbc", false);
        version = DictionaryConvert.stringValue(parameters, "version", AnyVersion);
        tabIndex = DictionaryConvert.intValue(parameters, "tabId", defaultTabIndex);
        needPop = DictionaryConvert.boolValue(parameters, "needPop", false);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["status"] = status;
        DictionaryConvert.setBool(cacheData, "ncd", notClearByDelete, false);
        if (status != MailStatus.Delete || notClearByDelete)
        {
            DictionaryConvert.setBool(cacheData, "rbc", removeByClaim, false);
            var saved = new Dictionary<string, object?>(rewards.Count);
            foreach (var pair in rewards)
                saved[pair.Key] = pair.Value;
            cacheData["rs"] = saved;
            cacheData["name"] = name;
            cacheData["desc"] = desc;
            cacheData["t"] = time;
            cacheData["ed"] = effectDay;
            cacheData["order"] = order;
            DictionaryConvert.setBool(cacheData, "forever", forever, false);
            DictionaryConvert.setBool(cacheData, "top", top, false);
            DictionaryConvert.setString(cacheData, "version", version, AnyVersion);
            DictionaryConvert.setInt(cacheData, "tabId", tabIndex, defaultTabIndex);
            DictionaryConvert.setBool(cacheData, "needPop", needPop, false);
        }
        return base.toCacheData();
    }
}
