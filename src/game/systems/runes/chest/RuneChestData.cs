using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>The player's rune chest: one strike-count bag per multiplier and the rate last chosen.</summary>
public sealed class RuneChestData : UnitSimpleData<RuneChestConfig>
{
    public Dictionary<int, RuneChestCountData> counts { get; private set; } = null!;

    /// <summary>The rate of the multiple draw, whose multiplier is 5 x rate.</summary>
    public int currentRate { get; private set; } = 1;

    public override void initialize()
    {
        base.initialize();
        counts = new Dictionary<int, RuneChestCountData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        currentRate = 1;
        loadCounts(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // A rate below 1 only comes from a damaged save; it would make the multiple draw free or pay the player.
        currentRate = System.Math.Max(DictionaryConvert.intValue(parameters, "cr", 1), 1);
        loadCounts(DictionaryConvert.dictionaryValue(parameters, "count", null));
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cr", currentRate, 0);
        foreach (RuneChestCountData count in counts.Values)
            count.toCacheData();
        return base.toCacheData();
    }

    /// <summary>The strike count of a game of this multiplier; a multiplier without its own table uses table 1.</summary>
    public int getCount(int rate, int friendCount)
    {
        if (!counts.TryGetValue(rate, out RuneChestCountData? table))
            table = counts.GetValueOrDefault(1);
        return table?.getCount(friendCount) ?? 0;
    }

    public void changeRate(int rate) => currentRate = rate;

    // The saved "count" holds the children's own dictionaries, so each later save updates them in place.
    private void loadCounts(Dictionary<string, object?>? saved)
    {
        counts = new Dictionary<int, RuneChestCountData>();
        if (saved != null)
        {
            foreach (var entry in saved)
            {
                int tableId = ObjectConvert.toInt(entry.Key, 0);
                if (!config.Count.TryGetValue(tableId, out RuneChestCountConfig? table))
                    continue;
                var child = new RuneChestCountData();
                child.reloadByData(entry.Value as Dictionary<string, object?>, table);
                if (child.id == 0)
                    child.setId(tableId);
                counts[child.id] = child;
            }
        }
        foreach (var pair in config.Count)
        {
            if (counts.ContainsKey(pair.Key))
                continue;
            var child = new RuneChestCountData();
            child.reloadByConfig(pair.Value);
            counts[child.id] = child;
        }
        var group = new Dictionary<string, object?>();
        foreach (var pair in counts)
            group[IdText.of(pair.Key)] = pair.Value.toCacheData();
        cacheData["count"] = group;
    }
}
