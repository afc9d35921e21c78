using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Data;

/// <summary>The schedule table: one window per row; the server computes every window.</summary>
public sealed partial class OpenConfigRoot
    : ISimpleProtobufConfigRoot<OpenConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, OpenConfig> configs => Config;

    public OpenConfig? getConfig(int id) =>
        Config.TryGetValue(id, out OpenConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
            pair.Value.Id = pair.Key;
    }
}
