using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.BattlePass;

/// <summary>The battle pass table: the season window, the unlock, the passes and the two products.</summary>
public sealed partial class BpConfigRoot : ISimpleProtobufConfigRoot<BpConfig>, IConfigRootReload
{
    public IReadOnlyDictionary<int, BpConfig> configs => Config;

    public BpConfig? getConfig(int id) => Config.TryGetValue(id, out BpConfig? row) ? row : null;

    public int openId => OpenId;

    public int unlockId => UnlockId;

    public int shopProductId => ShopProductId;

    public BpUpgradeAllConfig? upgradeAllConfig => UpgradeAllConfig;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class BpConfig : IConfigRow
{
    public int id => Id;

    public IReadOnlyDictionary<int, BpRewardConfig> rewards => Reward;

    public IReadOnlyDictionary<int, BpTaskConfig> tasks => Task;

    public int upgradeGemCost => UpgradeGemCost;

    public void reload()
    {
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Task)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

/// <summary>One level: the points it needs and its free and paid rewards.</summary>
public sealed partial class BpRewardConfig : IConfigRow
{
    public int id => Id;

    public int count => Count;

    public SimpleRewardListConfig free { get; private set; } = new();

    public SimpleRewardListConfig paid { get; private set; } = new();

    /// <summary>Both tracks by their code.</summary>
    public Dictionary<int, SimpleRewardListConfig> reward { get; private set; } = new();

    public void reload()
    {
        free = new SimpleRewardListConfig();
        free.initializeByMapField(Free);
        paid = new SimpleRewardListConfig();
        paid.initializeByMapField(Paid);
        reward = new Dictionary<int, SimpleRewardListConfig>
        {
            [BpReward.Free] = free,
            [BpReward.Paid] = paid,
        };
    }
}

/// <summary>One task: what it counts, how, to which target, and the points a claim gives.</summary>
public sealed partial class BpTaskConfig : IConfigRow
{
    public int id => Id;

    public int index => Index;

    public double count => Count;

    public int active => Active;

    /// <summary>The task kind code of the type name; 0 when the name is unknown.</summary>
    public int type { get; private set; }

    /// <summary>The counting rule code of the rule name; "add" when the name is unknown.</summary>
    public int cal { get; private set; }

    public void reload()
    {
        type = TaskType.GetType(Type);
        cal = CalType.GetType(Cal);
    }
}

public sealed partial class BpUpgradeAllConfig
{
    public float duration => Duration;

    public int shopProductId => ShopProductId;
}

/// <summary>The two reward tracks of a level.</summary>
public static class BpReward
{
    public const int Free = 1;
    public const int Paid = 2;
}

/// <summary>Task categories: daily tasks and tasks claimed again and again in a season.</summary>
public static class BpTask
{
    public const string Day = "day";
    public const string Repeat = "repeat";
}
