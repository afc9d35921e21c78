using System.Collections.Generic;
using Zenthra.Data.Handlers;

namespace Zenthra.MainScreen;

/// <summary>The battle backgrounds: each background names a category of parallax layers and decorations.</summary>
public sealed partial class BgConfigRoot : IConfigRootReload
{
    public IReadOnlyDictionary<int, BgConfig> configs => Config;

    public BgConfig? getConfig(int id) => Config.TryGetValue(id, out BgConfig? row) ? row : null;

    /// <summary>The map keys are the ids that count; each background is linked to its category.</summary>
    public void reload()
    {
        foreach (var pair in Category)
            pair.Value.Id = pair.Key;
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
    }
}
