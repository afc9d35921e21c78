/*
 * Turns collected points into pass levels and opens the rewards of the levels they complete. A
 * load fills tasks and rewards from saved data or from the table alone, and updateValue then
 * derives the sorted lists, maxLevel and a valid level. From there addCount spends points on the
 * BpRewardData rows, which hold the points themselves, and moves level. initialize has to run
 * before a load, since both dictionaries are null until then.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;

namespace Zenthra.Systems.BattlePass;

/// <summary>One pass in the current season: its level, the paid flag, its levels and its tasks.</summary>
public sealed class BpData : ConfigRowData<BpConfig>
{
    public const int InitLevel = 1;

    public OpenData? openData { get; set; }
    public UnlockSystemData? unlockData { get; set; }

    public Dictionary<int, BpTaskData> tasks { get; private set; } = null!;
    public List<BpTaskData> taskList { get; private set; } = new();
    public Dictionary<int, BpRewardData> rewards { get; private set; } = null!;
    public List<BpRewardData> rewardList { get; private set; } = new();

    public bool paid { get; private set; }
    public int level { get; private set; } = InitLevel;
    public int maxLevel { get; private set; }

    public event Action<BpData>? updateLevelAction;

    /// <summary>
    /// Null when the table has no row for the current level; reachMaxLevel is then false, because
    /// its pattern needs a row.
    /// </summary>
    public BpRewardData? currentRewardData => rewards.GetValueOrDefault(level);

    public bool reachMaxLevel => level == maxLevel && currentRewardData is { remainCount: <= 0 };

    public bool isOpen => (openData == null || openData.isOpen) && (unlockData?.isUnlock ?? true);

    public override void initialize()
    {
        base.initialize();
        tasks = new Dictionary<int, BpTaskData>();
        rewards = new Dictionary<int, BpRewardData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadUserDataByDict<BpTaskConfig, BpTaskData>(null, "task", tasks, config.tasks);
        loadUserDataByDict<BpRewardConfig, BpRewardData>(null, "reward", rewards, config.rewards);
        paid = false;
        level = InitLevel;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByDict<BpTaskConfig, BpTaskData>(parameters, "task", tasks, config.tasks);
        loadUserDataByDict<BpRewardConfig, BpRewardData>(
            parameters,
            "reward",
            rewards,
            config.rewards
        );
        paid = DictionaryConvert.boolValue(parameters, "paid", false);
        level = DictionaryConvert.intValue(parameters, "lv", InitLevel);
    }

    protected override void updateValue()
    {
        taskList = tasks.Values.OrderBy(task => task.id).ToList();
        rewardList = rewards.Values.OrderBy(reward => reward.id).ToList();
        // The highest key, not the number of rows: keys 1, 2 and 4 give 4. The 0 for an empty
        // table keeps the loop in addCount from running and skips the clamp below, which would
        // throw on a maximum under the minimum.
        maxLevel = rewards.Count == 0 ? 0 : rewards.Keys.Max();
        // A season saved against a longer table resumes on the new last level instead of a level that is gone,
        // where no points, no upgrade and no bar would ever reach it again.
        if (maxLevel > 0)
            level = Math.Clamp(level, InitLevel, maxLevel);
        // A level whose requirement was lowered in a new table completes at load.
        addCount(0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheUserDataByDict<BpTaskConfig, BpTaskData>("task", tasks);
        cacheUserDataByDict<BpRewardConfig, BpRewardData>("reward", rewards);
        DictionaryConvert.setBool(cacheData, "paid", paid, false);
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        return base.toCacheData();
    }

    /// <summary>Points fill the current level first and carry into the next ones; past the last level they are dropped.</summary>
    public void addCount(int points)
    {
        if (reachMaxLevel)
            return;
        int left = points;
        int newLevel = -1;
        // Say level 1 needs 10 and holds 4, level 2 needs 20, and 15 points come in. Level 1 takes
        // 6, unlocks and sets newLevel to 2; level 2 takes the other 9 and the loop ends. With 0
        // points the first row found is still checked, which is how the call in updateValue
        // completes a level.
        for (int i = level; i <= maxLevel; i++)
        {
            if (!rewards.TryGetValue(i, out BpRewardData? reward))
                continue;
            // More points may be collected than the table now asks for; without the floor at 0 the
            // negative rest would lower currentCount and raise left.
            int take = Math.Min(Math.Max(0, reward.remainCount), left);
            if (reward.addCount(take))
            {
                setUnlock(reward);
                // Completing the last level leaves level at maxLevel, and its used-up remainCount
                // then makes reachMaxLevel true.
                newLevel = Math.Min(i + 1, maxLevel);
            }
            left -= take;
            if (left < 1)
                break;
        }
        if (newLevel < 0)
            return;
        level = newLevel;
        updateLevelAction?.Invoke(this);
    }

    public void setUnlock(BpRewardData reward)
    {
        reward.setUnlock(BpReward.Free);
        if (paid)
            reward.setUnlock(BpReward.Paid);
    }

    public void setPaid()
    {
        if (paid)
            return;
        paid = true;
        // Levels whose free reward is still locked are passed over; setUnlock opens both tracks
        // for them later, as paid is already true.
        foreach (BpRewardData reward in rewardList)
            reward.setUnlockByFree(BpReward.Paid);
    }

    public int getCanCompletedTaskCount() => taskList.Count(task => task.status == 1);

    public void reset()
    {
        foreach (BpTaskData task in taskList)
            task.reset();
        foreach (BpRewardData reward in rewardList)
            reward.reset();
        paid = false;
        level = InitLevel;
    }
}
