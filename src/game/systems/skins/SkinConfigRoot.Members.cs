using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Skins;

/// <summary>The skin table: every look the hero can wear, with its attack timing and slot overrides.</summary>
public sealed partial class SkinConfigRoot
    : ISimpleProtobufConfigRoot<SkinConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, SkinConfig> configs => Config;

    public SkinConfig? getConfig(int id) =>
        Config.TryGetValue(id, out SkinConfig? row) ? row : null;

    public void reload() => reload(SkinTableLinks.fromHandlers());

    /// <summary>Writes each row's id from its key and links it to the tables it names.</summary>
    public void reload(SkinTableLinks links)
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(links);
        }
    }
}
