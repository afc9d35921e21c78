/*
 * Gives access to the talent configs by id and to the draw rules, and its reload prepares each
 * row.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Talents;

/// <summary>The talent table: talents with their level rows, and the draw rules.</summary>
public sealed partial class TalentConfigRoot
    : ISimpleProtobufConfigRoot<TalentConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, TalentConfig> configs => Config;

    /// <summary>
    /// Absent rules are replaced by a default object that is kept, so callers get no null.
    /// </summary>
    public TalentSelectConfig select => Select ??= new TalentSelectConfig();

    public TalentConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public void reload()
    {
        foreach (var pair in Config)
        {
            // The map key is the talent's id, written to the row before its own reload runs.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}
