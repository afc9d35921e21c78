using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>The copies the player holds of one rune, counted per quality.</summary>
public sealed class RuneData : ConfigRowData<RuneConfig>
{
    public const string RedDotPrefix = "rune";

    /// <summary>Quality to count; a count that fell to 0 keeps its entry.</summary>
    public SortedDictionary<int, int> qualitys { get; private set; } = null!;

    public string redDotKey => RedDotPrefix + IdText.of(id);

    public string runeKey => redDotKey;

    public int count => QualityCounts.total(qualitys);

    /// <summary>The highest quality held at least once, 0 when none.</summary>
    public int currentMaxQuality => QualityCounts.highestHeld(qualitys);

    public bool reachMaxQuality => currentMaxQuality > Rune.MaxQuality - 1;

    public int getCount(int quality) => qualitys.GetValueOrDefault(quality, 0);

    public override void initialize()
    {
        base.initialize();
        qualitys = new SortedDictionary<int, int>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        qualitys.Clear();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        qualitys.Clear();
        // A count is never below 0, also when a damaged save says so.
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "q"))
            qualitys[pair.Key] = System.Math.Max(pair.Value, 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        QualityCounts.save(cacheData, qualitys);
        return base.toCacheData();
    }

    public void addRune(int quality, int count) => QualityCounts.add(qualitys, quality, count);

    /// <summary>Never below 0: removing more than is held leaves 0.</summary>
    public void removeRune(int quality, int count) => QualityCounts.take(qualitys, quality, count);

    /// <summary>
    /// One merge pass over a copy of the counts, quality 11 down to 1, so copies made at q + 1 wait for the next
    /// pass. Returns the net gains and losses per quality (index 0 unused); the rune itself is not changed.
    /// </summary>
    public (int[] gains, int[] losses) autoMerge()
    {
        var mergeConfigs = RuneDataHandler.Instance.configRoot;
        return autoMerge(mergeConfigs);
    }

    public (int[] gains, int[] losses) autoMerge(RuneConfigRoot? table)
    {
        var w = new int[Rune.MaxQuality + 2];
        for (int q = 1; q <= Rune.MaxQuality; q++)
            w[q] = getCount(q);
        for (int q = Rune.MaxQuality - 1; q >= 1; q--)
        {
            // A quality without a merge row does not merge; the table check asks for rows 1 to 11.
            if (table?.getMergeMaterialConfig(q) is not { } rule)
                continue;
            int n = rule.SCnt + 1;
            if (w[q] < n)
                continue;
            w[q + 1] += w[q] / n;
            w[q] %= n;
        }
        var gains = new int[Rune.MaxQuality + 1];
        var losses = new int[Rune.MaxQuality + 1];
        for (int q = 1; q <= Rune.MaxQuality; q++)
        {
            int before = getCount(q);
            if (w[q] > before)
                gains[q] = w[q] - before;
            else if (before > w[q])
                losses[q] = before - w[q];
        }
        return (gains, losses);
    }

    public string getIconUrl(int quality) => RuneIns.iconUrl(config, quality);
}
