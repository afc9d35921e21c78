using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Race;

/// <summary>One race period: its level ladder progress, its tasks, its score and its settlement with the server.</summary>
public sealed class RaceData : UnitSimpleData<RaceConfig>
{
    public const int LevelLocked = 0;
    public const int LevelUnlocked = 1;
    public const int LevelClaimed = 2;

    /// <summary>Level number to its reward's state; absent means locked.</summary>
    public OrderedDictionary<int, int> rewardStatus { get; private set; } = new();

    /// <summary>Score inside the current level, what is left after climbing.</summary>
    public int currScore;
    public int currLvl;

    /// <summary>The state last shown to the player; never saved.</summary>
    public int prevScore;
    public int prevLvl;

    public OrderedDictionary<int, RaceTaskData> taskDatas { get; private set; } = new();

    public int rankStatus;

    /// <summary>All the period's score, the value on the ranking.</summary>
    public int totalScore;

    /// <summary>Rank in the last ranking, score or settlement reply; 0 when none.</summary>
    public int rankNo;

    public int period;

    /// <summary>The chapter the period's ranking is grouped by.</summary>
    public int chapterId;

    /// <summary>The last ranking received; never saved.</summary>
    public RaceRankModel? rankModel;

    /// <summary>The settlement the server sent: reward key to amount.</summary>
    public MapField<string, double> rankReward { get; set; } = new();

    public Dictionary<string, object?> rankRewardDict { get; private set; } = new();

    public int themeId =>
        config.ThemeConfigs.Count == 0 ? 1 : period % config.ThemeConfigs.Count + 1;

    public RaceThemeConfig? currThemeConfig => config.getThemeConfig(themeId);

    public OrderedDictionary<int, RaceTaskConfig>? taskConfigs => currThemeConfig?.taskConfigs;

    public string scoreRewardKey => currThemeConfig?.scoreRewardKey ?? "";

    /// <summary>The score that puts the period on the ranking: what level 1 asks.</summary>
    public int unlockScore => config.getLvlConfig(1)?.requiredScore ?? 0;

    public bool scoreChanged => prevLvl < currLvl || prevScore < currScore;

    public bool lvlChanged => prevLvl < currLvl;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        rewardStatus = new OrderedDictionary<int, int>();
        rankReward = new MapField<string, double>();
        currScore = 0;
        currLvl = 0;
        prevScore = 0;
        prevLvl = 0;
        loadTasks(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        rewardStatus = new OrderedDictionary<int, int>();
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "rewardStatus"))
            rewardStatus[pair.Key] = pair.Value;
        currScore = DictionaryConvert.intValue(parameters, "currScore", 0);
        currLvl = DictionaryConvert.intValue(parameters, "currLvl", 0);
        rankStatus = DictionaryConvert.intValue(parameters, "rankStatus", 0);
        totalScore = DictionaryConvert.intValue(parameters, "totalScore", 0);
        rankNo = DictionaryConvert.intValue(parameters, "rankNo", 0);
        // The period first: it chooses the theme, and so the tasks.
        period = DictionaryConvert.intValue(parameters, "period", 0);
        chapterId = DictionaryConvert.intValue(parameters, "chapterId", 0);
        rankReward = DictionaryConvert.stringDoubleMapFieldValue(parameters, "rankReward");
        loadTasks(DictionaryConvert.dictionaryValue(parameters, "taskDatas", null));
    }

    // The theme's tasks in its order; saved counters of tasks that left the theme are dropped.
    private void loadTasks(Dictionary<string, object?>? saved)
    {
        taskDatas = new OrderedDictionary<int, RaceTaskData>();
        var linked = new Dictionary<string, object?>();
        if (taskConfigs is { } tasks)
        {
            foreach (var pair in tasks)
            {
                var task = new RaceTaskData();
                string key = IdText.of(pair.Key);
                if (DictionaryConvert.dictionaryValue(saved, key, null) is { } counters)
                    task.reloadByData(counters, pair.Value);
                else
                    task.reloadByConfig(pair.Value);
                taskDatas[pair.Key] = task;
                linked[key] = task.cacheData;
            }
        }
        cacheData["taskDatas"] = linked;
    }

    protected override void updateValue()
    {
        base.updateValue();
        prevScore = currScore;
        prevLvl = currLvl;
    }

    /// <summary>Adds score and climbs every level it fills; true when the level changed.</summary>
    public bool addScore(int score)
    {
        int entryLvl = currLvl;
        currScore += score;
        totalScore += score;
        if (totalScore >= unlockScore && rankStatus == RacePeriodStatus.RankLocked)
            rankStatus = RacePeriodStatus.RankUnlocked;
        int required = requiredFor(currLvl + 1);
        // A ladder without a positive score for the next level stops the climb.
        while (required > 0 && currScore >= required)
        {
            currScore -= required;
            currLvl++;
            required = requiredFor(currLvl + 1);
        }
        return currLvl != entryLvl;
    }

    private int requiredFor(int lvl) => config.getLvlConfig(lvl)?.requiredScore ?? 0;

    /// <summary>Marks every configured level up to the current one claimable.</summary>
    public void unlockReward()
    {
        foreach (int lvl in config.LvlConfigs.Keys)
        {
            if (lvl <= currLvl && rewardStatus.GetValueOrDefault(lvl) == LevelLocked)
                rewardStatus[lvl] = LevelUnlocked;
        }
    }

    /// <summary>Claims one reached level; false when it lies above the current level or was claimed.</summary>
    public bool claimReward(int lvl)
    {
        if (currLvl >= lvl && rewardStatus.GetValueOrDefault(lvl) == LevelLocked)
            rewardStatus[lvl] = LevelUnlocked;
        if (rewardStatus.GetValueOrDefault(lvl) != LevelUnlocked)
            return false;
        rewardStatus[lvl] = LevelClaimed;
        return true;
    }

    /// <summary>
    /// Claims the levels reached since the last shown state. A level an earlier claim already took is skipped,
    /// so two battles without the shown state moving between them still pay each level once.
    /// </summary>
    public (bool succ, SimpleRewardListConfig? rewards) claimReward()
    {
        var before = new OrderedDictionary<int, int>(rewardStatus);
        var rewards = new SimpleRewardListConfig();
        for (int lvl = prevLvl + 1; lvl <= currLvl; lvl++)
        {
            if (rewardStatus.GetValueOrDefault(lvl) == LevelClaimed)
                continue;
            if (!claimReward(lvl))
            {
                LogUtils.Error("RaceClaimFail");
                rewardStatus = before;
                return (false, null);
            }
            if (config.getReward(lvl) is { } reward)
                rewards.addList(reward);
        }
        return (true, rewards);
    }

    public void setPrevStatus()
    {
        prevScore = currScore;
        prevLvl = currLvl;
    }

    /// <summary>At the period's end: the ladder progress goes, what the settlement needs stays.</summary>
    public void clearProgress()
    {
        rewardStatus = new OrderedDictionary<int, int>();
        currScore = 0;
        currLvl = 0;
        prevScore = 0;
        prevLvl = 0;
        foreach (RaceTaskData task in taskDatas.Values)
            task.reset();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var taskGroup = new Dictionary<string, object?>(taskDatas.Count);
        foreach (var pair in taskDatas)
            taskGroup[IdText.of(pair.Key)] = pair.Value.toCacheData();
        DictionaryConvert.setDict(cacheData, "taskDatas", taskGroup);
        var levels = new Dictionary<string, object?>(rewardStatus.Count);
        foreach (var pair in rewardStatus)
            levels[IdText.of(pair.Key)] = pair.Value;
        DictionaryConvert.setDict(cacheData, "rewardStatus", levels);
        DictionaryConvert.setInt(cacheData, "currScore", currScore, 0);
        DictionaryConvert.setInt(cacheData, "currLvl", currLvl, 0);
        DictionaryConvert.setInt(cacheData, "rankStatus", rankStatus, 0);
        DictionaryConvert.setInt(cacheData, "totalScore", totalScore, 0);
        DictionaryConvert.setInt(cacheData, "rankNo", rankNo, 0);
        DictionaryConvert.setInt(cacheData, "period", period, 0);
        DictionaryConvert.setInt(cacheData, "chapterId", chapterId, 0);
        rankRewardDict = new Dictionary<string, object?>(rankReward.Count);
        foreach (var pair in rankReward)
            rankRewardDict[pair.Key] = pair.Value;
        DictionaryConvert.setDict(cacheData, "rankReward", rankRewardDict);
        return base.toCacheData();
    }
}
