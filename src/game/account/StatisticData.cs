/*
 * Holds lifetime counters, first-time flags and two per-day counts, and carries them to and from a
 * string-keyed dictionary under short keys. Stored data enters through reloadDataByData, a fresh
 * start goes through reloadDataByConfig, and toCacheData writes the current values back. A field
 * that must persist has to appear in these three methods under the same key. No date is kept here,
 * so the per-day counts last until something calls updateByDay.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account;

/// <summary>Counters of what the player has done: battles, equipment, first times, and today's ad entries.</summary>
public sealed class StatisticData : UnitSimpleData<StatisticConfig>
{
    /// <summary>
    /// A mode without an entry counts as zero, so clearing the map is a full reset.
    /// </summary>
    private readonly Dictionary<int, int> _chapterAdsCount = new();

    public bool firstBattle { get; set; }
    public int battleCount { get; private set; }

    /// <summary>The index of the battle being fought: 0 for the first.</summary>
    public int actualBattleIndex => battleCount - 1;

    public int equipmentCount { get; private set; }
    public bool firstPassChapter2 { get; set; }
    public bool firstDrawChestByGem { get; set; }

    /// <summary>Ad entries watched today, by battle mode.</summary>
    public IReadOnlyDictionary<int, int> chapterAdsCount => _chapterAdsCount;

    /// <summary>Battle-fail offers shown today.</summary>
    public int popupBattleFailObjectCount { get; private set; }

    /// <summary>
    /// Since actualBattleIndex is one less than this count, it reads 0 only after the first call;
    /// before that it is -1.
    /// </summary>
    public void addBattleCount() => battleCount++;

    public void addEquipmentCount(int count) => equipmentCount += count;

    public int getChapterAdsCount(int mode) => _chapterAdsCount.GetValueOrDefault(mode);

    /// <summary>
    /// The first ad for a mode reads 0 and stores 1, the next reads 1 and stores 2, so no entry has
    /// to be prepared beforehand.
    /// </summary>
    public void addChapterAdsCount(int mode) =>
        _chapterAdsCount[mode] = getChapterAdsCount(mode) + 1;

    public void addPopupBattleFailObjectCount() => popupBattleFailObjectCount++;

    /// <summary>The daily rollover: today's ad entries and battle-fail offers start again.</summary>
    public void updateByDay()
    {
        // Only the per-day values are dropped; battle and equipment totals and the first-time
        // flags carry over.
        _chapterAdsCount.Clear();
        popupBattleFailObjectCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? ps)
    {
        base.reloadDataByData(ps);
        firstBattle = DictionaryConvert.boolValue(ps, "fb", false);
        battleCount = DictionaryConvert.intValue(ps, "bc", 0);
        equipmentCount = DictionaryConvert.intValue(ps, "ec", 0);
        firstPassChapter2 = DictionaryConvert.boolValue(ps, "fpc2", false);
        firstDrawChestByGem = DictionaryConvert.boolValue(ps, "fdg", false);
        popupBattleFailObjectCount = DictionaryConvert.intValue(ps, "pbf", 0);
        // Cleared before the lookup, so data without "cac" leaves an empty map instead of the
        // counts from an earlier load.
        _chapterAdsCount.Clear();
        var ads = DictionaryConvert.dictionaryValue(ps, "cac", null);
        if (ads != null)
        {
            foreach (var entry in ads)
                _chapterAdsCount[ObjectConvert.toInt(entry.Key, 0)] = ObjectConvert.toInt(
                    entry.Value,
                    0
                );
        }
    }

    // The root is reused after an account is deleted: the new player's counters start from nothing.
    protected override void reloadDataByConfig()
    {
        firstBattle = false;
        battleCount = 0;
        equipmentCount = 0;
        firstPassChapter2 = false;
        firstDrawChestByGem = false;
        popupBattleFailObjectCount = 0;
        _chapterAdsCount.Clear();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var ps = cacheData;
        // The last argument repeats the default used on loading; keep the two equal, so a value
        // left out as default reads back the same.
        DictionaryConvert.setBool(ps, "fb", firstBattle, false);
        DictionaryConvert.setInt(ps, "bc", battleCount, 0);
        DictionaryConvert.setInt(ps, "ec", equipmentCount, 0);
        DictionaryConvert.setBool(ps, "fpc2", firstPassChapter2, false);
        DictionaryConvert.setBool(ps, "fdg", firstDrawChestByGem, false);
        DictionaryConvert.setInt(ps, "pbf", popupBattleFailObjectCount, 0);
        // The stored map needs text keys, so mode 3 is saved as "3" and turned back into 3 on
        // loading.
        var ads = new Dictionary<string, object?>(_chapterAdsCount.Count);
        foreach (var pair in _chapterAdsCount)
            ads[pair.Key.ToString(CultureInfo.InvariantCulture)] = pair.Value;
        // The old entry goes first, so counts saved before a daily rollover cannot linger,
        // whatever setDict does with an empty map.
        ps.Remove("cac");
        DictionaryConvert.setDict(ps, "cac", ads);
        return base.toCacheData();
    }
}
