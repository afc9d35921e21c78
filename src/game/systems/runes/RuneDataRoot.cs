using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>
/// The "rune" module: the copies held of every rune, the ten slots, the per-channel counters, the chest draw total and
/// the rune chest's state. Every change goes through the game state's rune operations, which mark it for saving.
/// </summary>
public sealed class RuneDataRoot : SimpleProtobufDataRoot<RuneConfig, RuneData, RuneConfigRoot>
{
    public const int minQuality = 1;
    public const int maxQuality = Rune.MaxQuality;

    /// <summary>Slot id (1-10) to the copy in it; an empty slot has no entry.</summary>
    public SortedDictionary<int, RuneIns> suits { get; private set; } = null!;

    /// <summary>The lowest slot holding this rune at this quality, or -1.</summary>
    public int slotOf(int id, int quality)
    {
        foreach (var pair in suits)
            if (pair.Value.id == id && pair.Value.quality == quality)
                return pair.Key;
        return -1;
    }

    public bool wears(int id, int quality) => slotOf(id, quality) != -1;

    /// <summary>The saved mirror of <see cref="suits"/>: slot id text to {"id", "quality"}.</summary>
    public Dictionary<string, object?> suitObjs { get; private set; } = null!;

    public RuneChestData chestData { get; private set; } = null!;

    /// <summary>Every finished chest game adds its multiplier.</summary>
    public int totalCount { get; private set; }

    /// <summary>Channel to quality to count of the runes that came in through it.</summary>
    public Dictionary<string, SortedDictionary<int, int>> runeCounts { get; private set; } = null!;

    public Dictionary<string, int> runeDrawCounts { get; private set; } = null!;

    /// <summary>Category (1-4) to base quality to the runes of that kind, rebuilt on every load.</summary>
    public Dictionary<int, Dictionary<int, List<RuneData>>> datasByCAQ { get; private set; } =
        new();

    public Dictionary<int, List<RuneData>> datasByCategory { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        suits = new SortedDictionary<int, RuneIns>();
        suitObjs = new Dictionary<string, object?>();
        runeCounts = new Dictionary<string, SortedDictionary<int, int>>();
        runeDrawCounts = new Dictionary<string, int>();
        chestData = new RuneChestData();
        totalCount = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        suits.Clear();
        suitObjs.Clear();
        chestData.reloadByConfig(config.chestConfig);
        totalCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        suits.Clear();
        var saved = DictionaryConvert.dictionaryValue(parameters, "s", null);
        if (saved != null)
        {
            foreach (var entry in saved)
            {
                var slot = entry.Value as Dictionary<string, object?>;
                RuneData? rune = getData(DictionaryConvert.intValue(slot, "id", 0));
                int slotId = ObjectConvert.toInt(entry.Key, 0);
                // Only the ten slots exist; a copy saved under another key would add to the hero unseen.
                if (rune == null || slotId < Rune.MinSlotId || slotId > Rune.MaxSlotId)
                    continue;
                suits[slotId] = new RuneIns(rune, DictionaryConvert.intValue(slot, "quality", 0));
            }
        }
        chestData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "chest", null),
            config.chestConfig
        );
        totalCount = DictionaryConvert.intValue(parameters, "tc", 0);
        runeCounts.Clear();
        var counts = DictionaryConvert.dictionaryValue(parameters, "rc", null);
        if (counts != null)
        {
            foreach (var entry in counts)
                runeCounts[entry.Key] = new SortedDictionary<int, int>(
                    DictionaryConvert.intDictValue(counts, entry.Key)
                );
        }
        runeDrawCounts.Clear();
        foreach (var pair in DictionaryConvert.stringIntDictValue(parameters, "rdc"))
            runeDrawCounts[pair.Key] = pair.Value;
    }

    protected override void updateValue()
    {
        base.updateValue();
        startAutoEquip();
        suitObjs = new Dictionary<string, object?>();
        foreach (var pair in suits)
            suitObjs[IdText.of(pair.Key)] = slotRecord(pair.Value);
        cacheData["s"] = suitObjs;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setDict(cacheData, "s", suitObjs);
        cacheData["chest"] = chestData.toCacheData();
        DictionaryConvert.setInt(cacheData, "tc", totalCount, 0);
        cacheData.Remove("rc");
        if (runeCounts.Count > 0)
        {
            var counts = new Dictionary<string, object?>();
            foreach (var pair in runeCounts)
            {
                var byQuality = new Dictionary<string, object?>();
                foreach (var entry in pair.Value)
                    byQuality[IdText.of(entry.Key)] = entry.Value;
                counts[pair.Key] = byQuality;
            }
            cacheData["rc"] = counts;
        }
        cacheData.Remove("rdc");
        if (runeDrawCounts.Count > 0)
        {
            var draws = new Dictionary<string, object?>();
            foreach (var pair in runeDrawCounts)
                draws[pair.Key] = pair.Value;
            cacheData["rdc"] = draws;
        }
        return base.toCacheData();
    }

    /// <summary>Puts the copy into the slot, replacing what was there; a slot outside 1-10 or an unknown rune is ignored.</summary>
    public void equipRune(int slotId, int id, int quality)
    {
        if (slotId < Rune.MinSlotId || slotId > Rune.MaxSlotId || getData(id) is not { } rune)
            return;
        var copy = new RuneIns(rune, quality);
        suits[slotId] = copy;
        suitObjs[IdText.of(slotId)] = slotRecord(copy);
    }

    public void unequipRune(int slotId)
    {
        suits.Remove(slotId);
        suitObjs.Remove(IdText.of(slotId));
    }

    /// <summary>Counts the runes that came in through a channel; nothing without one.</summary>
    public void addRune(int quality, int count, string? channelName)
    {
        if (string.IsNullOrEmpty(channelName))
            return;
        if (!runeCounts.TryGetValue(channelName, out SortedDictionary<int, int>? byQuality))
            runeCounts[channelName] = byQuality = new SortedDictionary<int, int>();
        byQuality[quality] = byQuality.GetValueOrDefault(quality, 0) + count;
        runeDrawCounts[channelName] = runeDrawCounts.GetValueOrDefault(channelName, 0) + count;
    }

    public void addCount(int count) => totalCount += count;

    public int getRuneChestCount(int rate, int friendCount) =>
        chestData.getCount(rate, friendCount);

    /// <summary>A random rune of this base quality and category, or none.</summary>
    public RuneData? getRandomRune(int quality, int category)
    {
        if (
            !datasByCAQ.TryGetValue(category, out var byQuality)
            || !byQuality.TryGetValue(quality, out List<RuneData>? list)
        )
            return null;
        return ListConvert.getRandomOne(list, false);
    }

    /// <summary>The slot that holds a copy of this rune, or -1.</summary>
    public int getSlotIdByRune(int id)
    {
        foreach (var pair in suits)
        {
            if (pair.Value.id == id)
                return pair.Key;
        }
        return -1;
    }

    /// <summary>Rebuilds the indexes by category and base quality; despite the name it equips nothing.</summary>
    public void startAutoEquip()
    {
        datasByCAQ = new Dictionary<int, Dictionary<int, List<RuneData>>>();
        datasByCategory = new Dictionary<int, List<RuneData>>();
        for (int category = 1; category <= RuneCategory.Max; category++)
        {
            var byQuality = new Dictionary<int, List<RuneData>>();
            for (int q = minQuality; q <= maxQuality; q++)
                byQuality[q] = new List<RuneData>();
            datasByCAQ[category] = byQuality;
            datasByCategory[category] = new List<RuneData>();
        }
        foreach (RuneData rune in datas.Values)
        {
            int category = rune.config.category;
            if (category < RuneCategory.TM || category > RuneCategory.QS)
                continue;
            int quality = rune.config.Quality;
            LogUtils.Debug("RuneDataRoot,startAutoEquip:" + category + "," + quality);
            if (datasByCAQ[category].TryGetValue(quality, out List<RuneData>? list))
                list.Add(rune);
            datasByCategory[category].Add(rune);
        }
    }

    private static Dictionary<string, object?> slotRecord(RuneIns copy) =>
        new() { ["id"] = copy.id, ["quality"] = copy.quality };
}
