using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Data.Tasks;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.ForgeAct;

/// <summary>Where one forge level's reward stands; a level without an entry is locked.</summary>
public static class ForgeActRewardStatus
{
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Claimed = 2;
}

/// <summary>One forge task's progress in the period; its completions turn into exp.</summary>
public sealed class ForgeActTaskData : CountedTaskData<ForgeActTaskConfig>
{
    /// <summary>Turns the pending completions into exp.</summary>
    public int complete() => takeCompletions() * config.exp;
}

/// <summary>The forge period: exp and levels reached and claimed, every level's status and every task's progress.</summary>
public sealed class ForgeActData : UnitSimpleData<ForgeActConfig>
{
    public Dictionary<int, int> status { get; private set; } = null!;
    public int currExp { get; private set; }
    public int currLvl { get; private set; }
    public int prevExp { get; private set; }
    public int prevLvl { get; private set; }
    public Dictionary<int, ForgeActTaskData> taskDatas { get; private set; } = null!;

    /// <summary>The window has not yet explained the tasks in this period.</summary>
    public bool fstPopup { get; set; }

    public int noticeCount { get; private set; }

    /// <summary>The window is animating towards a claim; closing it must clear this.</summary>
    public bool isClaimingReward { get; set; }

    /// <summary>A forge popup is waiting on the main screen.</summary>
    public bool hasPopupObj { get; set; }

    public bool reachMaxLvl => currLvl >= config.maxLvl;

    /// <summary>Levels wait to be claimed.</summary>
    public bool lvlChanged => currLvl > prevLvl;

    public bool expChanged => currLvl > prevLvl || currExp > prevExp;

    public override void initialize()
    {
        base.initialize();
        status = new Dictionary<int, int>();
        taskDatas = new Dictionary<int, ForgeActTaskData>();
        // The period's data outlives a restart of the game, but the popup queue does not: a popup waiting when
        // the game restarted is gone, and the new login must be free to queue its own.
        hasPopupObj = false;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = new Dictionary<int, int>();
        currExp = currLvl = prevExp = prevLvl = 0;
        noticeCount = 0;
        fstPopup = true;
        taskDatas.Clear();
        loadUserDataByDict<ForgeActTaskConfig, ForgeActTaskData>(
            null,
            "taskDatas",
            taskDatas,
            config.taskConfigs
        );
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intDictValue(parameters, "status");
        currExp = DictionaryConvert.intValue(parameters, "currExp", 0);
        currLvl = DictionaryConvert.intValue(parameters, "currLvl", 0);
        prevExp = DictionaryConvert.intValue(parameters, "prevExp", 0);
        prevLvl = DictionaryConvert.intValue(parameters, "prevLvl", 0);
        fstPopup = DictionaryConvert.boolValue(parameters, "fstPopup", false);
        noticeCount = DictionaryConvert.intValue(parameters, "noticeCount", 0);
        taskDatas.Clear();
        loadUserDataByDict<ForgeActTaskConfig, ForgeActTaskData>(
            parameters,
            "taskDatas",
            taskDatas,
            config.taskConfigs
        );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheUserDataByDict<ForgeActTaskConfig, ForgeActTaskData>("taskDatas", taskDatas);
        if (status.Count > 0)
        {
            var saved = new Dictionary<string, object?>(status.Count);
            foreach (var pair in status)
                saved[IdText.of(pair.Key)] = pair.Value;
            cacheData["status"] = saved;
        }
        else
            cacheData.Remove("status");
        DictionaryConvert.setInt(cacheData, "currExp", currExp, 0);
        DictionaryConvert.setInt(cacheData, "currLvl", currLvl, 0);
        DictionaryConvert.setInt(cacheData, "prevExp", prevExp, 0);
        DictionaryConvert.setInt(cacheData, "prevLvl", prevLvl, 0);
        DictionaryConvert.setBool(cacheData, "fstPopup", fstPopup, false);
        DictionaryConvert.setInt(cacheData, "noticeCount", noticeCount, 0);
        return base.toCacheData();
    }

    public int getStatus(int level) => status.GetValueOrDefault(level);

    /// <summary>Adds exp and climbs the levels; at the last level the exp is dropped. True when the level changed.</summary>
    public bool addExp(int exp)
    {
        if (reachMaxLvl)
            return false;
        int before = currLvl;
        currExp += exp;
        while (config.getLvlConfig(currLvl + 1) is { } next && currExp >= next.requiredExp)
        {
            currExp -= next.requiredExp;
            currLvl++;
            if (reachMaxLvl)
            {
                currExp = config.getLvlConfig(currLvl)?.requiredExp ?? 0;
                break;
            }
        }
        return currLvl != before;
    }

    /// <summary>Every reached level still locked becomes claimable.</summary>
    public void unlockReward()
    {
        foreach (int level in config.lvlConfigs.Keys)
            if (level <= currLvl && getStatus(level) == ForgeActRewardStatus.Locked)
                status[level] = ForgeActRewardStatus.Unlocked;
    }

    /// <summary>Claims every level above the last claim up to the level reached; all or nothing.</summary>
    public bool claimReward()
    {
        var kept = new Dictionary<int, int>(status);
        for (int level = prevLvl + 1; level <= currLvl; level++)
        {
            if (!claimReward(level))
            {
                status = kept;
                return false;
            }
        }
        prevExp = currExp;
        prevLvl = currLvl;
        return true;
    }

    public bool claimReward(int level)
    {
        if (getStatus(level) != ForgeActRewardStatus.Unlocked)
            return false;
        status[level] = ForgeActRewardStatus.Claimed;
        return true;
    }

    /// <summary>The rewards of the levels waiting to be claimed, lowest first, in a new list.</summary>
    public SimpleRewardListConfig getReward()
    {
        var list = new SimpleRewardListConfig();
        for (int level = prevLvl + 1; level <= currLvl; level++)
            if (config.lvlConfigs.TryGetValue(level, out ForgeActLvlConfig? row))
                list.addList(row.reward);
        return list;
    }

    public bool allRewardClaimed() =>
        status.Count == config.lvlConfigs.Count
        && config.lvlConfigs.Keys.All(level => getStatus(level) == ForgeActRewardStatus.Claimed);

    public void addNoticeCount(int count) => noticeCount += count;

    public void resetNoticeCount() => noticeCount = 0;

    /// <summary>Back to level 0 with every task at 0; the day's notice count stays.</summary>
    public void resetPeriod()
    {
        status.Clear();
        currExp = currLvl = prevExp = prevLvl = 0;
        hasPopupObj = false;
        fstPopup = true;
        foreach (ForgeActTaskData task in taskDatas.Values)
            task.reset();
    }
}

/// <summary>The player's forge state: unlocked or not, the period it belongs to and that period's data.</summary>
public sealed class ForgeActDataRoot
    : SimpleProtobufDataRoot<ForgeActConfig, ForgeActData, ForgeActConfigRoot>
{
    public bool isUnlock { get; private set; }

    /// <summary>The activity's schedule window, bound by the game state at start.</summary>
    public OpenData? openData { get; set; }

    public int period { get; private set; }

    public ForgeActData currData { get; private set; } = null!;

    /// <summary>The window is open and not every level has been claimed.</summary>
    public bool isOpen => openData is { isOpen: true } && !currData.allRewardClaimed();

    public override void initialize()
    {
        base.initialize();
        currData ??= new ForgeActData();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        period = 0;
        currData.initialize();
        currData.reloadByConfig(config.getConfig(0)!);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
        period = DictionaryConvert.intValue(parameters, "period", 0);
        currData.initialize();
        currData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "currData", null),
            config.getConfig(0)!
        );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "period", period, 0);
        cacheData["currData"] = currData.toCacheData();
        return base.toCacheData();
    }

    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        return true;
    }

    /// <summary>Moves to the window's current period and wipes the state; false for the period already held.</summary>
    public bool setNextData()
    {
        if (openData == null)
            return false;
        if (period == openData.period)
        {
            LogUtils.Error("ForgeAct SetNextData: this.period == this.openData.period");
            return false;
        }
        period = openData.period;
        reset();
        return true;
    }

    public void reset()
    {
        if (!isUnlock)
            return;
        currData.resetPeriod();
    }

    public void addNoticeCount() => currData.addNoticeCount(1);

    public void updateNoticeByDay() => currData.resetNoticeCount();
}
