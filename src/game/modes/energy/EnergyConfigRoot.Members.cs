using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Modes;

/// <summary>The energy table: every kind by id.</summary>
public sealed partial class EnergyConfigRoot
    : ISimpleProtobufConfigRoot<EnergyConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, EnergyConfig> configs => Config;

    public EnergyConfig? getConfig(int id) =>
        Config.TryGetValue(id, out EnergyConfig? row) ? row : null;

    /// <summary>Every kind takes its map key as its id.</summary>
    public void reload()
    {
        foreach (var pair in Config)
            pair.Value.Id = pair.Key;
    }
}
