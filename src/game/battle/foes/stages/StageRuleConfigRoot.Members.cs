using System.Collections.Generic;
using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>Stage rules by id: each row's id is its map key.</summary>
public sealed partial class StageRuleConfigRoot : IConfigRootReload
{
    public IDictionary<int, StageRuleConfig> configs => Config;

    public StageRuleConfig? getConfig(int id) =>
        Config.TryGetValue(id, out StageRuleConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}
