using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.DailyLogin;

/// <summary>Where one day reward of a calendar stands.</summary>
public static class DailyLoginRewardStatus
{
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Claimed = 2;
}

/// <summary>One login calendar: the current period, the days counted in it and each day reward's status.</summary>
public sealed class DailyLoginData : ConfigRowData<DailyLoginConfig>
{
    public int loginCount { get; private set; }

    /// <summary>Today's login may still be counted.</summary>
    public bool canAddCount { get; private set; }

    /// <summary>0 until the calendar is started by the first unlock.</summary>
    public int curPeriodId { get; private set; }

    public int periodCount { get; private set; }

    /// <summary>Login day to status, in the order the days were unlocked or loaded.</summary>
    public OrderedDictionary<int, int> rewardStatus { get; private set; } = null!;

    public event Action<int>? unlockRewardEvent;
    public event Action<int>? claimRewardEvent;

    public override void initialize()
    {
        base.initialize();
        rewardStatus = new OrderedDictionary<int, int>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loginCount = 0;
        curPeriodId = 0;
        periodCount = 0;
        canAddCount = true;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loginCount = DictionaryConvert.intValue(parameters, "l", 0);
        canAddCount = DictionaryConvert.boolValue(parameters, "c", false);
        curPeriodId = DictionaryConvert.intValue(parameters, "cp", 0);
        periodCount = DictionaryConvert.intValue(parameters, "pc", 0);
        rewardStatus.Clear();
        if (DictionaryConvert.dictionaryValue(parameters, "r", null) is { } statuses)
            foreach (var pair in statuses)
                rewardStatus[ObjectConvert.toInt(pair.Key, 0)] = ObjectConvert.toInt(pair.Value, 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "l", loginCount, 0);
        DictionaryConvert.setBool(cacheData, "c", canAddCount, false);
        DictionaryConvert.setInt(cacheData, "cp", curPeriodId, 0);
        DictionaryConvert.setInt(cacheData, "pc", periodCount, 0);
        if (rewardStatus.Count > 0)
        {
            var statuses = new Dictionary<string, object?>(rewardStatus.Count);
            foreach (var pair in rewardStatus)
                statuses[IdText.of(pair.Key)] = pair.Value;
            cacheData["r"] = statuses;
        }
        else
            cacheData.Remove("r");
        return base.toCacheData();
    }

    public DailyLoginOnePeriodConfig? curPeriodConfig =>
        config.allPeriods.GetValueOrDefault(curPeriodId);

    public int getStatus(int day) => rewardStatus.GetValueOrDefault(day);

    /// <summary>An empty count for the period; the period itself stays.</summary>
    public void reset()
    {
        loginCount = 0;
        canAddCount = true;
        rewardStatus.Clear();
    }

    /// <summary>Moves to the next period of the cycle and counts today as its first day; false when it does not exist.</summary>
    public bool setNextPeriod()
    {
        reset();
        int n = config.allPeriods.Count;
        curPeriodId = n == 0 ? curPeriodId + 1 : curPeriodId % n + 1;
        if (!config.allPeriods.ContainsKey(curPeriodId))
            return false;
        canAddCount = false;
        loginCount = 1;
        unlockReward(1);
        return true;
    }

    /// <summary>Counts today's login once; true when it counted.</summary>
    public bool tryAddLoginCount()
    {
        if (!canAddCount)
            return false;
        canAddCount = false;
        loginCount++;
        unlockReward(loginCount);
        return true;
    }

    public void unlockReward(int loginCount)
    {
        if (curPeriodConfig is not { } period)
            return;
        if (!period.dailyLoginRewards.ContainsKey(loginCount) || getStatus(loginCount) != 0)
            return;
        rewardStatus[loginCount] = DailyLoginRewardStatus.Unlocked;
        unlockRewardEvent?.Invoke(loginCount);
    }

    /// <summary>Claims one claimable day; its rewards (the table's own list), or null when it was not claimable.</summary>
    public SimpleRewardListConfig? claimReward(int loginCount)
    {
        if (
            curPeriodConfig is not { } period
            || !period.dailyLoginRewards.TryGetValue(
                loginCount,
                out SimpleRewardConfigByProtobuf? reward
            )
            || getStatus(loginCount) != DailyLoginRewardStatus.Unlocked
        )
            return null;
        rewardStatus[loginCount] = DailyLoginRewardStatus.Claimed;
        claimRewardEvent?.Invoke(loginCount);
        return reward.reward;
    }

    /// <summary>Claims every claimable day; their rewards in one list, possibly empty.</summary>
    public SimpleRewardListConfig claimAllReward()
    {
        var list = new SimpleRewardListConfig();
        foreach (int day in rewardStatus.Keys.ToList())
        {
            if (getStatus(day) != DailyLoginRewardStatus.Unlocked)
                continue;
            if (claimReward(day) is { } rewards)
                list.add(rewards.rewardList);
        }
        return list;
    }

    /// <summary>Lets today's login count again.</summary>
    public void allowCount() => canAddCount = true;

    public bool hasAnyRewardToClaim() =>
        rewardStatus.Values.Any(status => status == DailyLoginRewardStatus.Unlocked);
}

/// <summary>The player's login calendars, one per calendar kind of the table.</summary>
public sealed class DailyLoginDataRoot : UnitSimpleData<DailyLoginConfigRoot>
{
    public bool isUnlock { get; private set; }

    public Dictionary<int, DailyLoginData> dailyLoginDatas { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        dailyLoginDatas = new Dictionary<int, DailyLoginData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        loadUserDataByDict<DailyLoginConfig, DailyLoginData>(
            null,
            "d",
            dailyLoginDatas,
            config.configs
        );
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        loadUserDataByDict<DailyLoginConfig, DailyLoginData>(
            parameters,
            "d",
            dailyLoginDatas,
            config.configs
        );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        cacheUserDataByDict<DailyLoginConfig, DailyLoginData>("d", dailyLoginDatas);
        return base.toCacheData();
    }

    public DailyLoginData? getData(int typeId) => dailyLoginDatas.GetValueOrDefault(typeId);

    /// <summary>Unlocks daily login and starts every calendar in its first period; true only on the call that unlocks.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        foreach (DailyLoginData calendar in dailyLoginDatas.Values)
            calendar.setNextPeriod();
        return true;
    }

    /// <summary>A new day: every calendar may count again.</summary>
    public bool updateByDay()
    {
        foreach (DailyLoginData calendar in dailyLoginDatas.Values)
            calendar.allowCount();
        return dailyLoginDatas.Count > 0;
    }

    public bool canPopupWindow() =>
        dailyLoginDatas.Count > 0
        && isUnlock
        && dailyLoginDatas.Values.Any(c => c.canAddCount || c.hasAnyRewardToClaim());
}
