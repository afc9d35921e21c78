using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Rewards;

namespace Zenthra.Systems.Race;

/// <summary>The level ladder, the task catalogue and the weapon themes of the race.</summary>
public sealed partial class RaceConfig
{
    /// <summary>Levels above the ladder's top repeat its last five rows, from this row on.</summary>
    public const int FoldStartLevel = 27;
    public const int FoldLength = 5;

    /// <summary>The highest level key, at least 1.</summary>
    public int maxLvl { get; private set; } = 1;

    /// <summary>Levels first, then tasks, then themes, so that a theme holds reloaded tasks.</summary>
    public void reload()
    {
        maxLvl = 1;
        foreach (var pair in LvlConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
            maxLvl = Math.Max(maxLvl, pair.Key);
        }
        foreach (var pair in TaskConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in ThemeConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
    }

    public RaceLvlConfig? getLvlConfig(int lvl)
    {
        int key = lvl <= maxLvl ? lvl : FoldStartLevel + (lvl - maxLvl - 1) % FoldLength;
        return LvlConfigs.TryGetValue(key, out RaceLvlConfig? row) ? row : null;
    }

    public SimpleRewardListConfig? getReward(int lvl) => getLvlConfig(lvl)?.reward;

    public RaceTaskConfig? getTaskConfig(int id) =>
        TaskConfigs.TryGetValue(id, out RaceTaskConfig? row) ? row : null;

    public RaceThemeConfig? getThemeConfig(int id) =>
        ThemeConfigs.TryGetValue(id, out RaceThemeConfig? row) ? row : null;

    /// <summary>The first theme of that weapon, or theme 1 when none has it.</summary>
    public int getThemeIdByWeaponType(string? weaponType)
    {
        foreach (var pair in ThemeConfigs)
        {
            if (string.Equals(pair.Value.WeaponType, weaponType, StringComparison.Ordinal))
                return pair.Key;
        }
        return 1;
    }
}

/// <summary>One level of the ladder: the score to climb to it from the level below, and what it pays.</summary>
public sealed partial class RaceLvlConfig
{
    public int id => Id;
    public int level => Level;
    public int requiredScore => RequiredScore;

    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        Level = Id;
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

/// <summary>One race task: the statistic it counts, how many units make a completion, and its score.</summary>
public sealed partial class RaceTaskConfig : ICountedTaskConfig
{
    public int id => Id;
    public int score => Score;
    public int count => Count;
    public int completeLimit => CompleteLimit;
    public string desc => Desc;
    public TaskEvalQuery? query => Query;

    /// <summary>The task type code of the statistic's name; 0 matches no event.</summary>
    public int type { get; private set; }

    public void reload()
    {
        type = TaskType.GetType(Type);
        // No limit in the table means no limit at all.
        if (CompleteLimit == 0)
            CompleteLimit = int.MaxValue;
        Query?.reload();
    }
}

/// <summary>One weapon theme: the tasks and the score item of the periods that use it.</summary>
public sealed partial class RaceThemeConfig
{
    public int id => Id;
    public string scoreRewardKey => ScoreRewardKey;
    public string weaponType => WeaponType;

    /// <summary>The theme's tasks in listed order; an id missing from the catalogue is left out, a repeat once.</summary>
    public OrderedDictionary<int, RaceTaskConfig> taskConfigs { get; private set; } = new();

    public void reload(RaceConfig owner)
    {
        taskConfigs = new OrderedDictionary<int, RaceTaskConfig>();
        foreach (int taskId in TaskIds)
        {
            if (owner.getTaskConfig(taskId) is { } task)
                taskConfigs[taskId] = task;
        }
    }
}
