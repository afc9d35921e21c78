using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Race;

/// <summary>The race table: one race configuration, its rank bands and the schedule window it runs in.</summary>
public sealed partial class RaceConfigRoot
    : ISimpleProtobufConfigRoot<RaceConfig>,
        IConfigRootReload
{
    private Dictionary<int, RaceConfig> _configs = new();

    /// <summary>The race keeps no rows of per-id state: the map stays empty.</summary>
    public IReadOnlyDictionary<int, RaceConfig> configs => _configs;

    public int openId => OpenId;

    /// <summary>The one configuration, whatever the id.</summary>
    public RaceConfig? getConfig(int id) => Config;

    public void reload()
    {
        _configs = new Dictionary<int, RaceConfig>();
        Config?.reload();
    }

    /// <summary>The first band, in table order, that holds the rank (start inclusive, end exclusive).</summary>
    public RaceRankRewardConfig? getRankRewardConfig(int no)
    {
        foreach (RaceRankRewardConfig band in RankRewardConfigs)
        {
            if (band.StartRank <= no && no < band.EndRank)
                return band;
        }
        return null;
    }
}
