using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;

namespace Zenthra.Data;

/// <summary>The fix table: rows by id, and in ascending id order, the order fixes are applied in.</summary>
public sealed partial class FixConfigRoot : IConfigRootReload
{
    public List<FixConfig> configList { get; private set; } = new();

    public MapField<int, FixConfig> configs => Config;

    public FixConfig? getConfig(int id) => Config.TryGetValue(id, out FixConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
            pair.Value.Id = pair.Key;
        configList = new List<FixConfig>(Config.Values);
        configList.Sort((a, b) => a.Id.CompareTo(b.Id));
    }
}
