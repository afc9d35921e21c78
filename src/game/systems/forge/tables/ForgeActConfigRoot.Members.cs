using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;

namespace Zenthra.Systems.ForgeAct;

/// <summary>The forge activity's one configuration: its levels, the tasks that give exp, and its schedule window.</summary>
public sealed partial class ForgeActConfigRoot
    : ISimpleProtobufConfigRoot<ForgeActConfig>,
        IConfigRootReload
{
    private Dictionary<int, ForgeActConfig> _configs = new();

    /// <summary>Always empty: the activity has one configuration, not a keyed set.</summary>
    public IReadOnlyDictionary<int, ForgeActConfig> configs => _configs;

    public int openId => OpenId;

    /// <summary>The one configuration, whatever the id.</summary>
    public ForgeActConfig? getConfig(int id) => Config;

    public void reload()
    {
        _configs = new Dictionary<int, ForgeActConfig>();
        Config ??= new ForgeActConfig();
        Config.reload();
    }
}

public sealed partial class ForgeActConfig
{
    /// <summary>The largest level number, at least 1.</summary>
    public int maxLvl { get; private set; } = 1;

    public IReadOnlyDictionary<int, ForgeActLvlConfig> lvlConfigs => LvlConfigs;

    public IReadOnlyDictionary<int, ForgeActTaskConfig> taskConfigs => TaskConfigs;

    public string localizedTitle => LocalizedUtils.Format(Title);

    public string localizedContent => LocalizedUtils.Format(Content);

    /// <summary>A level, or the last one for a number above it; null for a level the table lacks.</summary>
    public ForgeActLvlConfig? getLvlConfig(int level) =>
        LvlConfigs.GetValueOrDefault(Math.Min(level, maxLvl));

    public ForgeActTaskConfig? getTaskConfig(int id) => TaskConfigs.GetValueOrDefault(id);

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
    }
}

public sealed partial class ForgeActLvlConfig
{
    public int id => Id;

    public int level => Level;

    public int requiredExp => RequiredExp;

    /// <summary>The level's rewards, built from the table's amounts.</summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        Level = Id;
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class ForgeActTaskConfig : ICountedTaskConfig
{
    public const int Unlimited = int.MaxValue;

    public int id => Id;

    /// <summary>The task kind's code; 0 for a name the game does not know, which never counts.</summary>
    public int type { get; private set; }

    public int exp => Exp;

    public int count => Count;

    public int completeLimit => CompleteLimit;

    public TaskEvalQuery? query => Query;

    public void reload()
    {
        type = TaskType.GetType(Type);
        if (CompleteLimit == 0)
            CompleteLimit = Unlimited;
        Query?.reload();
    }
}
