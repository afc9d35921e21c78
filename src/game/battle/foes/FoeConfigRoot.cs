using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Roots;

namespace Zenthra.Battle.Foes;

/// <summary>The foe table: rows by id, and the pooled foe kinds a battle must prepare.</summary>
public sealed class FoeConfigRoot : SimpleConfigRoot<FoeConfig>
{
    /// <summary>The distinct (category, character) pairs of the rows, in file order.</summary>
    public List<UnitStackConfig> stackConfigs { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        stackConfigs = new();
        var seen = new HashSet<(string, string)>();
        // configs keeps the order of the file's keys; configList is sorted by id.
        foreach (FoeConfig row in configs.Values)
        {
            var pair = (row.basic.categoryString, row.basic.characterString);
            if (seen.Add(pair))
                stackConfigs.Add(new UnitStackConfig(pair.Item1, pair.Item2));
        }
    }
}
