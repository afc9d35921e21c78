using System.Collections.Generic;

namespace Zenthra.Data.Records;

/// <summary>
/// A count of copies held per quality, as equipment and runes keep them: an entry that fell to 0 stays, and the
/// record saves the map under "q" by quality text.
/// </summary>
public static class QualityCounts
{
    public static int total(IDictionary<int, int> qualitys)
    {
        int sum = 0;
        foreach (int n in qualitys.Values)
            sum += n;
        return sum;
    }

    /// <summary>The highest quality held at least once, 0 when none.</summary>
    public static int highestHeld(IDictionary<int, int> qualitys)
    {
        int max = 0;
        foreach (KeyValuePair<int, int> pair in qualitys)
        {
            if (pair.Value >= 1 && pair.Key > max)
                max = pair.Key;
        }
        return max;
    }

    private static int held(IDictionary<int, int> qualitys, int quality) =>
        qualitys.TryGetValue(quality, out int n) ? n : 0;

    public static void add(IDictionary<int, int> qualitys, int quality, int count) =>
        qualitys[quality] = held(qualitys, quality) + count;

    /// <summary>Never below 0: taking more than is held leaves 0 at that quality.</summary>
    public static void take(IDictionary<int, int> qualitys, int quality, int count)
    {
        int left = held(qualitys, quality) - count;
        qualitys[quality] = left < 1 ? 0 : left;
    }

    /// <summary>Writes the map under "q", in its own order; an empty map writes nothing and drops what was saved.</summary>
    public static void save(Dictionary<string, object?> cacheData, IDictionary<int, int> qualitys)
    {
        if (qualitys.Count == 0)
        {
            cacheData.Remove("q");
            return;
        }
        var saved = new Dictionary<string, object?>(qualitys.Count);
        foreach (KeyValuePair<int, int> pair in qualitys)
            saved[IdText.of(pair.Key)] = pair.Value;
        cacheData["q"] = saved;
    }
}
