using System.Collections.Generic;

namespace Zenthra.Battle.Core.World;

/// <summary>The hero part of a saved run: which hero was played, its saved state, and whether to restore from it.</summary>
public interface IRecordHeroData
{
    int heroId { get; }
    bool needLoadByRecord { get; set; }

    /// <summary>The part's saved dictionary: the hero writes its health and books here.</summary>
    Dictionary<string, object?> cacheData { get; }

    /// <summary>One saved dictionary per book taken, in the order taken.</summary>
    List<Dictionary<string, object?>> bookParams { get; }

    /// <summary>One saved dictionary per book's skill counters.</summary>
    List<Dictionary<string, object?>> bookStates { get; }

    int lockHpCount { get; set; }
    Dictionary<string, float> battleParameters { get; }

    /// <summary>Writes the hero's battle counters under "bps", or drops the key when there are none.</summary>
    static void writeBattleParameters(
        Dictionary<string, object?> cacheData,
        Dictionary<string, float> parameters
    )
    {
        if (parameters.Count == 0)
        {
            cacheData.Remove("bps");
            return;
        }
        var saved = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, float> entry in parameters)
            saved[entry.Key] = entry.Value;
        cacheData["bps"] = saved;
    }
}
