using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Heroes;

/// <summary>The pet table: pet rows by id, each linked to the bullets of its attacks.</summary>
public sealed partial class PetConfigRoot : ISimpleProtobufConfigRoot<PetConfig>, IConfigRootReload
{
    public IReadOnlyDictionary<int, PetConfig> configs => Config;

    public PetConfig? getConfig(int id) => Config.TryGetValue(id, out PetConfig? row) ? row : null;

    /// <summary>The rows of the given ids in their order; ids without a row are left out, repeats kept.</summary>
    public List<PetConfig> getPetConfigs(IEnumerable<int> ids)
    {
        var rows = new List<PetConfig>();
        foreach (int id in ids)
        {
            PetConfig? row = getConfig(id);
            if (row != null)
                rows.Add(row);
        }
        return rows;
    }

    public void reload() => reload(HeroTableLinks.fromHandlers().bullets);

    public void reload(BulletConfigRoot? bullets)
    {
        var links = new HeroTableLinks(null, bullets, this);
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(links);
        }
    }
}
