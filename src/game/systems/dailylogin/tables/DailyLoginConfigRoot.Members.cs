using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.DailyLogin;

/// <summary>The calendar kinds the game runs side by side.</summary>
public static class DailyLoginType
{
    public const int SevenDay = 1;
    public const int ThirtyDay = 2;
}

/// <summary>The login calendars: each kind with its periods and the reward of every login day.</summary>
public sealed partial class DailyLoginConfigRoot
    : ISimpleProtobufConfigRoot<DailyLoginConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, DailyLoginConfig> configs => Configs;

    public DailyLoginConfig? getConfig(int typeId) =>
        Configs.TryGetValue(typeId, out DailyLoginConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Configs)
        {
            pair.Value.TypeId = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class DailyLoginConfig : IConfigRow
{
    public int typeId => TypeId;

    // A calendar's row is filed under its kind.
    int IConfigRow.id => TypeId;

    /// <summary>Login days of one period; the next count after it starts the next period.</summary>
    public int maxCount => MaxCount;

    public IReadOnlyDictionary<int, DailyLoginOnePeriodConfig> allPeriods => AllPeriods;

    public void reload()
    {
        foreach (var pair in AllPeriods)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class DailyLoginOnePeriodConfig
{
    public int id => Id;

    /// <summary>The rewards by login day (the key is the day, from 1).</summary>
    public IReadOnlyDictionary<int, SimpleRewardConfigByProtobuf> dailyLoginRewards =>
        DailyLoginRewards;

    /// <summary>The day rewards in ascending day order: one cell each in the window.</summary>
    public List<SimpleRewardConfigByProtobuf> rewardsList { get; private set; } = new();

    public void reload()
    {
        foreach (var pair in DailyLoginRewards)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(true);
        }
        rewardsList = new List<SimpleRewardConfigByProtobuf>(DailyLoginRewards.Values);
        rewardsList.Sort((a, b) => a.Id.CompareTo(b.Id));
    }
}
