using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Rewards;

namespace Zenthra.Systems.Rank;

/// <summary>The leaderboard table: one row per board, each with the record rewards of its chapters.</summary>
public sealed partial class RankConfigRoot
    : ISimpleProtobufConfigRoot<RankConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, RankConfig> configs => Config;

    public RankConfig? getConfig(int id) =>
        Config.TryGetValue(id, out RankConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

/// <summary>One board: its battle mode and its reward lists (1 ordinary chapters, 2 milestone chapters).</summary>
public sealed partial class RankConfig
{
    private readonly Dictionary<int, Dictionary<int, SimpleRewardListConfig>> _rewardLists = new();

    public int id => Id;
    public int battleMode => BattleMode;

    /// <summary>Builds, for every list key and record kind, the reward list that the record pays.</summary>
    public void reload()
    {
        _rewardLists.Clear();
        foreach (var list in Reward)
        {
            list.Value.Id = list.Key;
            var byKind = new Dictionary<int, SimpleRewardListConfig>();
            foreach (var entry in list.Value.Reward)
            {
                entry.Value.Id = entry.Key;
                var rewards = new SimpleRewardListConfig();
                rewards.initializeByMapField(entry.Value.Reward);
                byKind[entry.Key] = rewards;
            }
            _rewardLists[list.Key] = byKind;
        }
    }

    /// <summary>The rewards of one record kind in one list; none when the table has no such entry.</summary>
    public SimpleRewardListConfig? getRewardList(int listKey, int kind) =>
        _rewardLists.TryGetValue(listKey, out var byKind)
        && byKind.TryGetValue(kind, out SimpleRewardListConfig? rewards)
            ? rewards
            : null;
}
