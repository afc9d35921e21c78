/*
 * Looks up lockable systems by id and prepares their rows after loading.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Modes;

/// <summary>Every lockable system by id.</summary>
public sealed partial class UnlockSystemConfigRoot
    : ISimpleProtobufConfigRoot<UnlockSystemConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, UnlockSystemConfig> configs => Config;

    public UnlockSystemConfig? getConfig(int id) =>
        Config.TryGetValue(id, out UnlockSystemConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            // The map key is the id that counts: it overwrites the row's own before conditions and
            // lock text are derived.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}
