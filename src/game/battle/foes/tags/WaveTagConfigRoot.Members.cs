using System.Collections.Generic;

namespace Zenthra.Battle.Foes;

/// <summary>The table of per-wave comments and tags, by wave id.</summary>
public sealed partial class WaveTagConfigRoot
{
    public IDictionary<int, WaveTagConfig> configs => Wave;

    public IDictionary<int, WaveTagConfig> wave => Wave;

    public WaveTagConfig? getConfig(int id) =>
        Wave.TryGetValue(id, out WaveTagConfig? row) ? row : null;

    /// <summary>Stamps every row with its key.</summary>
    public void reload()
    {
        foreach (KeyValuePair<int, WaveTagConfig> entry in Wave)
            entry.Value.Id = entry.Key;
    }
}
