using System;
using System.Collections.Generic;
using System.Globalization;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.DailyAct;

/// <summary>
/// The daily activity table: the themed activities and their level cells, the shared cells and the repeating
/// ones beyond the last level, the exp rules, the theme rotation, the tasks and their divisors.
/// </summary>
public sealed partial class DailyActConfigRoot
    : ISimpleProtobufConfigRoot<DailyActConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, DailyActConfig> configs => Configs;

    public DailyActConfig? getConfig(int id) =>
        Configs.TryGetValue(id, out DailyActConfig? row) ? row : null;

    public DailyActDefaultConfig defaultConfig => DefaultConfig;

    public DailyActExpConfig expConfig => ExpConfig;

    public DailyActThemeConfig themeConfig => ThemeConfig;

    public IReadOnlyDictionary<string, int> taskCategoryConfig => TaskCategoryConfig;

    public int openId => OpenId;

    public void reload()
    {
        // A table without these single rows reads them as empty.
        DefaultConfig ??= new DailyActDefaultConfig();
        ExpConfig ??= new DailyActExpConfig();
        ThemeConfig ??= new DailyActThemeConfig();
        DefaultConfig.reload();
        ExpConfig.reload();
        ThemeConfig.reload();
        foreach (var pair in Configs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(DefaultConfig, TaskConfigs);
        }
    }
}

public sealed partial class DailyActDefaultConfig
{
    public IReadOnlyDictionary<int, DailyActCellConfig> cellConfigs => CellConfigs;

    public IReadOnlyDictionary<int, DailyActCellConfig> unlimitConfigs => UnlimitConfigs;

    public void reload()
    {
        foreach (var pair in CellConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in UnlimitConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class DailyActExpConfig
{
    /// <summary>Stage to the exp of reaching it the first time in a chapter.</summary>
    public Dictionary<int, int> fstBattleRule { get; private set; } = new();

    /// <summary>The deck of quick-offline exp cards: 1 small, 2 normal, 3 large.</summary>
    public List<int> otherRule { get; private set; } = new();

    public void reload()
    {
        fstBattleRule = new Dictionary<int, int>(FstBattleRule);
        otherRule = new List<int>(OtherRule);
    }
}

public sealed partial class DailyActThemeConfig
{
    /// <summary>Activity ids in rotation: period p runs sequence[p mod length].</summary>
    public List<int> sequence { get; private set; } = new();

    public void reload() => sequence = new List<int>(Sequence);
}

public sealed partial class DailyActTaskConfig
{
    public int id => Id;

    public int count => Count;

    /// <summary>The task kind code of the type name; 0 when the name is unknown.</summary>
    public int type { get; private set; }

    /// <summary>The counting rule code of the rule name; "add" (0) when the name is unknown.</summary>
    public int cal { get; private set; }

    public string icon =>
        "ui://CommonUI/DailyActTaskIcon" + id.ToString(CultureInfo.InvariantCulture);

    public string localizedDesc => LocalizedUtils.StringForKey(Desc);

    public void reload(int taskId)
    {
        Id = taskId;
        type = TaskType.GetType(Type);
        cal = CalType.GetType(Cal);
    }
}

/// <summary>One themed activity and its level track.</summary>
public sealed partial class DailyActConfig : IConfigRow
{
    /// <summary>The highest cell served by the activity's own and the shared cells; above it the repeating cells serve.</summary>
    public const int MaxLevel = 50;

    private const int RepeatingCells = 5;

    public DailyActDefaultConfig defaultConfig { get; private set; } = new();

    public List<DailyActTaskConfig> tasks { get; private set; } = new();

    public int id => Id;

    public IReadOnlyDictionary<int, DailyActCellConfig> cellConfigs => CellConfigs;

    public string bgUrl => BgUrl;

    public string localizedName => LocalizedUtils.Format(Name);

    public string localizedDesc => LocalizedUtils.Format(Desc);

    public string localizedTitle => LocalizedUtils.Format(Title);

    public string localizedContent => LocalizedUtils.Format(Content);

    /// <summary>The reward key of the activity's exp item.</summary>
    public string expKey =>
        SimpleRewardConfig.DailyActExpPrefix + id.ToString(CultureInfo.InvariantCulture);

    public void reload(DailyActDefaultConfig defaults, MapField<int, DailyActTaskConfig> taskTable)
    {
        defaultConfig = defaults;
        foreach (var pair in CellConfigs)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        tasks = new List<DailyActTaskConfig>();
        foreach (int taskId in Tasks)
        {
            if (!taskTable.TryGetValue(taskId, out DailyActTaskConfig? task))
                throw new InvalidOperationException(
                    $"daily activity {Id} lists task {taskId}, which the task table lacks"
                );
            task.reload(taskId);
            tasks.Add(task);
        }
    }

    /// <summary>
    /// The cell of a level (cell id = level + 1). From level 50 on the five repeating cells take turns, with the
    /// rewards of the activity's cells 46 to 50 (else their own), halved for the first five and quartered after.
    /// </summary>
    public DailyActCellConfig? getCellConfig(int level)
    {
        int key = level + 1;
        if (CellConfigs.TryGetValue(key, out DailyActCellConfig? own))
            return own;
        if (defaultConfig.CellConfigs.TryGetValue(key, out DailyActCellConfig? shared))
            return shared;
        if (key <= MaxLevel)
            return null;
        int turn = level % RepeatingCells;
        if (!defaultConfig.UnlimitConfigs.TryGetValue(turn + 1, out DailyActCellConfig? repeating))
            return null;
        DailyActCellConfig source = CellConfigs.TryGetValue(
            turn + MaxLevel - RepeatingCells + 1,
            out DailyActCellConfig? kept
        )
            ? kept
            : repeating;
        int divisor = level < MaxLevel + RepeatingCells ? 2 : 4;
        var rewards = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig reward in source.reward.rewardList)
            rewards.rewardList.Add(
                new SimpleRewardConfig
                {
                    rewardKey = reward.rewardKey,
                    rewardType = reward.rewardType,
                    rewardId = reward.rewardId,
                    count = Math.Max(1, (int)reward.count / divisor),
                }
            );
        DailyActCellConfig cell = repeating.Clone();
        cell.reward = rewards;
        return cell;
    }

    public int getRequiredExp(int level) => getCellConfig(level)?.exp ?? 0;

    public SimpleRewardListConfig getReward(int level) =>
        getCellConfig(level)?.reward ?? new SimpleRewardListConfig();
}

/// <summary>One level cell: the exp that completes the level and its reward.</summary>
public sealed partial class DailyActCellConfig
{
    public int id => Id;

    public int exp => Exp;

    /// <summary>Built by the reload; a clone has none until it is given one.</summary>
    public SimpleRewardListConfig reward { get; set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}
