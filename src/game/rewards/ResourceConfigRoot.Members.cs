/*
 * Serves resource rows by id and, on reload, has each row look up its catalogue entry again.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Rewards;

/// <summary>The resource table, by resource id.</summary>
public sealed partial class ResourceConfigRoot
    : ISimpleProtobufConfigRoot<ResourceConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, ResourceConfig> configs => Config;

    /// <summary>
    /// Null for an id without a row, so callers must check.
    /// </summary>
    public ResourceConfig? getConfig(int id) =>
        Config.TryGetValue(id, out ResourceConfig? row) ? row : null;

    public void reload()
    {
        foreach (ResourceConfig row in Config.Values)
            row.reload();
    }
}
