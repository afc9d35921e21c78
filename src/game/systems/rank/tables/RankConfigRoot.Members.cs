using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;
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
public sealed partial class RankConfig : IConfigRow
{
    public int id => Id;
    public int battleMode => BattleMode;

    /// <summary>Numbers every reward list by its key and builds the reward list of each record kind.</summary>
    public void reload()
    {
        foreach (var list in Reward)
        {
            list.Value.Id = list.Key;
            list.Value.reload(true);
        }
    }

    /// <summary>The rewards of one record kind in one list; none when the table has no such entry.</summary>
    public SimpleRewardListConfig? getRewardList(int listKey, int kind) =>
        Reward.TryGetValue(listKey, out SimpleRewardListConfigByProtobuf? list)
        && list.Reward.TryGetValue(kind, out SimpleRewardConfigByProtobuf? entry)
            ? entry.reward
            : null;
}
