using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Battle.Heroes;

/// <summary>The battle property table, with its rows also found by property name.</summary>
public sealed partial class BattlePropertyConfigRoot
    : ISimpleProtobufConfigRoot<BattlePropertyConfig>,
        IConfigRootReload
{
    /// <summary>Rows by property name; a later row with the same name replaces an earlier one.</summary>
    public Dictionary<string, BattlePropertyConfig> cons { get; } = new();

    public IReadOnlyDictionary<int, BattlePropertyConfig> configs => Config;

    public BattlePropertyConfig? getConfig(int id) =>
        Config.TryGetValue(id, out BattlePropertyConfig? row) ? row : null;

    public BattlePropertyConfig? getConfigByKey(string key) =>
        cons.TryGetValue(key, out BattlePropertyConfig? row) ? row : null;

    public void reload()
    {
        cons.Clear();
        foreach (BattlePropertyConfig row in Config.Values)
            cons[row.Key] = row;
    }
}
