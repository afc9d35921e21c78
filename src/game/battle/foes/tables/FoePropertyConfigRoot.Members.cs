using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Battle.Foes;

/// <summary>The foe bodies by id, each linked to its category and its animation row.</summary>
public sealed partial class FoePropertyConfigRoot
    : ISimpleProtobufConfigRoot<FoePropertyConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, FoePropertyConfig> configs => Config;

    public FoePropertyConfig? getConfig(int id) =>
        Config.TryGetValue(id, out FoePropertyConfig? row) ? row : null;

    public void reload() =>
        reload(
            FoeCategoryDataHandler.Instance.configRoot,
            UnitAnimeDataHandler.Instance.configRoot
        );

    /// <summary>The map key is the row's id, whatever the row says.</summary>
    public void reload(FoeCategoryConfigRoot? categories, UnitAnimeConfigRoot? animes)
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(categories, animes);
        }
    }
}
