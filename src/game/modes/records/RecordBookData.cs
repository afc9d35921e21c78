/*
 * Turns the book-offer state of a run into a string-keyed dictionary tree and back. A part is
 * filled in one of three ways: blank from a chapter config, by reference from a live battle in
 * recordBookStart, or rebuilt from stored data in reloadDataByData. RecordData.recordBook calls
 * toCacheData and puts the result under "book"; loading hands that same dictionary back. The short
 * keys written in toCacheData must therefore match the ones read in reloadDataByData, or that
 * piece of state is lost on the next load.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;

namespace Zenthra.Modes.Records;

/// <summary>
/// The book offers of a saved run: the pools, the counts left, the quality sequences and the refreshes. While a
/// run lasts the part shares the battle's own containers, so a save writes what the battle holds now.
/// </summary>
public sealed class RecordBookData : UnitSimpleData<IBattleChapterConfig>, IRecordBookData
{
    /// <summary>
    /// Not part of the stored form: neither loading nor toCacheData touches it, so a freshly loaded
    /// part starts with false.
    /// </summary>
    public bool needLoadByRecord { get; set; }

    public OrderedDictionary<string, float> extractTypes { get; private set; } = new();
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjs { get; private set; } =
        new();
    public OrderedDictionary<string, BattleBookSectObject> p1bookSectObjs { get; private set; } =
        new();
    public OrderedDictionary<string, BattleBookSectObject> bookSectObjsByXtj { get; private set; } =
        new();
    /// <summary>
    /// The saved form of the sect containers, under the same keys. Each save clears and refills
    /// these three, so an entry changed here directly does not outlast the next toCacheData.
    /// </summary>
    public Dictionary<string, object?> bookSectObjsParameters { get; private set; } = new();
    public Dictionary<string, object?> p1bookSectObjsParameters { get; private set; } = new();
    public Dictionary<string, object?> bookSectObjsByXtjParameters { get; private set; } = new();
    /// <summary>
    /// Three levels of int keys, one deeper than the other count maps, so loading and saving each
    /// need an extra loop around the two-level helpers.
    /// </summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, int>>> bookCountsByFixNoBZ
    {
        get;
        private set;
    } = new();
    public Dictionary<int, Dictionary<int, int>> bookCounts { get; private set; } = new();
    public Dictionary<int, Dictionary<int, int>> p1bookCounts { get; private set; } = new();
    public Dictionary<int, Dictionary<int, int>> bookCountsByXtj { get; private set; } = new();
    public Dictionary<int, int> qualityCountsNoBZ { get; private set; } = new();
    public List<int> bookRefreshIds { get; private set; } = new();
    public OrderedDictionary<string, List<int>> qsBySlot { get; private set; } = new();
    public Dictionary<string, int> qsIndexs { get; private set; } = new();
    public int selectBookSlotIndex { get; set; }
    public int originForture { get; private set; }
    public int currentForture { get; private set; }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.id);
        // New objects are assigned instead of clearing the old ones: after recordBookStart the
        // refresh list is the battle's own, and clearing it would empty it for the battle too.
        bookSectObjsParameters = new();
        p1bookSectObjsParameters = new();
        bookSectObjsByXtjParameters = new();
        bookRefreshIds = new List<int>();
        selectBookSlotIndex = 0;
        originForture = 0;
        currentForture = 0;
    }

    /// <summary>Takes the battle's book containers for this run and notes its pools as they stand.</summary>
    public void recordBookStart(BattleObject battle)
    {
        // A battle without a bgrObj gives an empty container, so the loop over extractTypes in
        // toCacheData has something to walk and "et" is simply left out.
        extractTypes = battle.bgrObj?.p0extractTypes ?? new OrderedDictionary<string, float>();
        // From here on these are references, not copies. Code that changes one of them through
        // this part changes the running battle as well.
        bookSectObjs = battle.bookSectObjs;
        p1bookSectObjs = battle.p1bookSectObjs;
        bookSectObjsByXtj = battle.bookSectObjsByXtj;
        bookCountsByFixNoBZ = battle.bookCountsByFixNoBZ;
        bookCounts = battle.bookCounts;
        p1bookCounts = battle.p1bookCounts;
        bookCountsByXtj = battle.bookCountsByXtj;
        qualityCountsNoBZ = battle.qualityCountsNoBZ;
        bookRefreshIds = battle.bookRefreshIds;
        qsBySlot = battle.qsBySlot;
        qsIndexs = battle.qsIndexs;
        noteSects(bookSectObjs, bookSectObjsParameters);
        noteSects(p1bookSectObjs, p1bookSectObjsParameters);
        noteSects(bookSectObjsByXtj, bookSectObjsByXtjParameters);
        // These three are plain ints, copied at this moment. Unlike the containers above, they do
        // not follow later changes in the battle; a save writes the values held here.
        selectBookSlotIndex = battle.selectBookSlotIndex;
        originForture = battle.originForture;
        currentForture = battle.currentForture;
    }

    private static void noteSects(
        OrderedDictionary<string, BattleBookSectObject> sects,
        Dictionary<string, object?> parameters
    )
    {
        // Adds or overwrites by key but removes nothing, so a sect that has left the container
        // would keep its old entry; renoteSects clears first for that reason.
        foreach (KeyValuePair<string, BattleBookSectObject> entry in sects)
            parameters[entry.Key] = entry.Value.toCacheData();
    }

    private static void renoteSects(
        OrderedDictionary<string, BattleBookSectObject> sects,
        Dictionary<string, object?> parameters
    )
    {
        // The dictionary is emptied in place, and cacheData may still hold this very instance from
        // the previous save, so a tree kept from that save changes along with it.
        parameters.Clear();
        noteSects(sects, parameters);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // Each container is replaced before reading, so a missing key leaves it empty and nothing
        // of an earlier state, or of a battle's shared container, is mixed in.
        extractTypes = new OrderedDictionary<string, float>();
        if (DictionaryConvert.dictionaryValue(parameters, "et", null) is { } et)
            foreach (KeyValuePair<string, object?> entry in et)
                extractTypes[entry.Key] = DictionaryConvert.floatValue(et, entry.Key, 0f);
        // Fetched once for the three loads below; it may be null when the book module has no
        // config root, which loadSects allows for.
        BookConfigRoot? books = BookDataHandler.Instance.configRoot;
        (bookSectObjs, bookSectObjsParameters) = loadSects(parameters, "bs", books);
        (p1bookSectObjs, p1bookSectObjsParameters) = loadSects(parameters, "p1bs", books);
        (bookSectObjsByXtj, bookSectObjsByXtjParameters) = loadSects(parameters, "bsXtj", books);
        // Peels off the outer level and leaves the inner two to intMapMap: a stored {"5": {"3":
        // {"1": 2}}} becomes bookCountsByFixNoBZ[5][3][1] = 2.
        bookCountsByFixNoBZ = new();
        if (DictionaryConvert.dictionaryValue(parameters, "bcf", null) is { } bcf)
            foreach (KeyValuePair<string, object?> entry in bcf)
                bookCountsByFixNoBZ[toInt(entry.Key)] = intMapMap(
                    DictionaryConvert.dictionaryValue(bcf, entry.Key, null)
                );
        bookCounts = intMapMap(DictionaryConvert.dictionaryValue(parameters, "bc", null));
        p1bookCounts = intMapMap(DictionaryConvert.dictionaryValue(parameters, "p1bc", null));
        bookCountsByXtj = intMapMap(DictionaryConvert.dictionaryValue(parameters, "bcXtj", null));
        qualityCountsNoBZ = DictionaryConvert.intDictValue(parameters, "qc");
        bookRefreshIds = DictionaryConvert.intListValue(parameters, "brids");
        qsBySlot = new OrderedDictionary<string, List<int>>();
        if (DictionaryConvert.dictionaryValue(parameters, "qss", null) is { } qss)
            foreach (KeyValuePair<string, object?> entry in qss)
                qsBySlot[entry.Key] = DictionaryConvert.intListValue(qss, entry.Key);
        qsIndexs = new Dictionary<string, int>();
        if (DictionaryConvert.dictionaryValue(parameters, "qsIndexs", null) is { } indexes)
            foreach (KeyValuePair<string, object?> entry in indexes)
                qsIndexs[entry.Key] = DictionaryConvert.intValue(indexes, entry.Key, 0);
        // The fallbacks of 0 match the default passed to setInt when saving, so a key absent from
        // the stored data reads as 0.
        selectBookSlotIndex = DictionaryConvert.intValue(parameters, "selectBookSlotIndex", 0);
        originForture = DictionaryConvert.intValue(parameters, "originForture", 0);
        currentForture = DictionaryConvert.intValue(parameters, "currentForture", 0);
    }

    /// <summary>
    /// Returns the live sects and their saved form together, so both sides hold the same keys right
    /// after a load.
    /// </summary>
    private static (
        OrderedDictionary<string, BattleBookSectObject>,
        Dictionary<string, object?>
    ) loadSects(Dictionary<string, object?>? parameters, string key, BookConfigRoot? books)
    {
        var sects = new OrderedDictionary<string, BattleBookSectObject>();
        var saved = new Dictionary<string, object?>();
        if (DictionaryConvert.dictionaryValue(parameters, key, null) is { } stored)
            foreach (KeyValuePair<string, object?> entry in stored)
            {
                var sect = new BattleBookSectObject(
                    DictionaryConvert.dictionaryValue(stored, entry.Key, null)
                );
                // Without a book config the sect is still kept with its stored state, only not
                // linked to config, so its entry is not lost from the next save.
                if (books != null)
                    sect.reloadConfig(books);
                sects[entry.Key] = sect;
                saved[entry.Key] = sect.toCacheData();
            }
        return (sects, saved);
    }

    /// <summary>
    /// Dictionary keys are strings in the stored form; this is the way back from text(), with 0 as
    /// the fallback value.
    /// </summary>
    private static int toInt(string text) => ObjectConvert.toInt(text, 0);

    private static Dictionary<int, Dictionary<int, int>> intMapMap(
        Dictionary<string, object?>? stored
    )
    {
        // Null input yields an empty map rather than null, so callers can assign the result
        // directly. For example {"3": {"1": 2}} gives map[3][1] = 2.
        var map = new Dictionary<int, Dictionary<int, int>>();
        if (stored != null)
            foreach (KeyValuePair<string, object?> entry in stored)
                map[toInt(entry.Key)] = DictionaryConvert.intDictValue(stored, entry.Key);
        return map;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // A sect opens its other books once the hero took one of its base books, long after the offers were
        // noted: each save writes the sects as the battle holds them now.
        renoteSects(bookSectObjs, bookSectObjsParameters);
        renoteSects(p1bookSectObjs, p1bookSectObjsParameters);
        renoteSects(bookSectObjsByXtj, bookSectObjsByXtjParameters);
        // The float values are boxed into a new object dictionary, because the stored tree holds
        // object values and extractTypes may belong to the battle.
        var et = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, float> entry in extractTypes)
            et[entry.Key] = entry.Value;
        put("et", et, et.Count);
        put("bs", bookSectObjsParameters, bookSectObjsParameters.Count);
        put("p1bs", p1bookSectObjsParameters, p1bookSectObjsParameters.Count);
        put("bsXtj", bookSectObjsByXtjParameters, bookSectObjsByXtjParameters.Count);
        var bcf = new Dictionary<string, object?>();
        foreach (
            KeyValuePair<int, Dictionary<int, Dictionary<int, int>>> entry in bookCountsByFixNoBZ
        )
            bcf[text(entry.Key)] = savedMapMap(entry.Value);
        put("bcf", bcf, bcf.Count);
        // The count passed is that of the outer map only: {3: {}} has count 1 and is written with
        // an empty inner map.
        put("bc", savedMapMap(bookCounts), bookCounts.Count);
        put("p1bc", savedMapMap(p1bookCounts), p1bookCounts.Count);
        put("bcXtj", savedMapMap(bookCountsByXtj), bookCountsByXtj.Count);
        put("qc", savedMap(qualityCountsNoBZ), qualityCountsNoBZ.Count);
        // A copy, so that refreshes the battle adds later do not alter a tree already built. The
        // lists in "qss" are copied for the same reason.
        put("brids", new List<int>(bookRefreshIds), bookRefreshIds.Count);
        var qss = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, List<int>> entry in qsBySlot)
            qss[entry.Key] = new List<int>(entry.Value);
        put("qss", qss, qss.Count);
        var indexes = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, int> entry in qsIndexs)
            indexes[entry.Key] = entry.Value;
        put("qsIndexs", indexes, indexes.Count);
        DictionaryConvert.setInt(cacheData, "selectBookSlotIndex", selectBookSlotIndex, 0);
        DictionaryConvert.setInt(cacheData, "originForture", originForture, 0);
        DictionaryConvert.setInt(cacheData, "currentForture", currentForture, 0);
        return base.toCacheData();
    }

    // Empty containers stay out of the stored part.
    private void put(string key, object value, int count)
    {
        // cacheData lives on between saves, so leaving a key unwritten is not enough: a container
        // that held two entries at the last save and none now must have its old value removed, or
        // the next load would bring it back.
        if (count > 0)
            cacheData[key] = value;
        else
            cacheData.Remove(key);
    }

    /// <summary>
    /// Invariant culture keeps the keys the same on each machine; some cultures write the minus
    /// sign of a negative number differently, which could make a saved key unreadable elsewhere.
    /// </summary>
    private static string text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, object?> savedMap(Dictionary<int, int> map)
    {
        var saved = new Dictionary<string, object?>();
        foreach (KeyValuePair<int, int> entry in map)
            saved[text(entry.Key)] = entry.Value;
        return saved;
    }

    /// <summary>
    /// The inverse of intMapMap: map[3][1] = 2 is written as {"3": {"1": 2}}. New dictionaries are
    /// built at both levels, so the result shares nothing with the battle's counts.
    /// </summary>
    private static Dictionary<string, object?> savedMapMap(
        Dictionary<int, Dictionary<int, int>> map
    )
    {
        var saved = new Dictionary<string, object?>();
        foreach (KeyValuePair<int, Dictionary<int, int>> entry in map)
            saved[text(entry.Key)] = savedMap(entry.Value);
        return saved;
    }
}
