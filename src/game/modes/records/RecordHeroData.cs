/*
 * Carries the hero's state between a running battle and the stored run. RecordData creates it from
 * the "hero" dictionary on load and calls toCacheData on each save. While heroIns is set the live
 * hero fills the dictionary itself; otherwise the values read at load are written back, which
 * keeps a waiting run intact until it is continued.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Records;

/// <summary>The hero's side of a saved run: the hero played, its health, books, locks and named counters.</summary>
public sealed class RecordHeroData : UnitSimpleData<IBattleChapterConfig>, IRecordHeroData
{
    public int heroId { get; set; }

    /// <summary>Set when a continued run must restore the hero from this part; not stored.</summary>
    public bool needLoadByRecord { get; set; }

    /// <summary>The hero of the running battle; while set, every save asks it for its state. Not stored.</summary>
    public HeroIns? heroIns { get; set; }

    public List<Dictionary<string, object?>> bookParams { get; private set; } = new();
    public List<Dictionary<string, object?>> bookStates { get; private set; } = new();
    public int lockHpCount { get; set; }
    public Dictionary<string, float> battleParameters { get; private set; } = new();

    /// <summary>
    /// Loading adds to these collections instead of replacing them, so they must be empty
    /// beforehand or entries from an earlier load would remain.
    /// </summary>
    public override void initialize()
    {
        base.initialize();
        bookParams = new List<Dictionary<string, object?>>();
        bookStates = new List<Dictionary<string, object?>>();
        battleParameters = new Dictionary<string, float>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.id);
        // No hero yet; EducationData.recordHeroStart sets the id, again 0 when it is given no hero
        // config.
        heroId = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        heroId = DictionaryConvert.intValue(parameters, "heroId", 0);
        foreach (
            Dictionary<string, object?>? param in DictionaryConvert.dictListValue(
                parameters,
                "bookParams"
            )
        )
            if (param != null)
                bookParams.Add(param);
        foreach (
            Dictionary<string, object?>? state in DictionaryConvert.dictListValue(
                parameters,
                "bookStates"
            )
        )
            if (state != null)
                bookStates.Add(state);
        // Keeps every stored key, including ones not parsed here. toCacheData does not write
        // bookParams or bookStates itself, so without a live hero they survive a save only through
        // this copy.
        if (parameters != null)
            foreach (KeyValuePair<string, object?> entry in parameters)
                cacheData[entry.Key] = entry.Value;
        lockHpCount = DictionaryConvert.intValue(parameters, "lockHpCount", 0);
        if (DictionaryConvert.dictionaryValue(parameters, "bps", null) is { } bps)
            foreach (KeyValuePair<string, object?> entry in bps)
                battleParameters[entry.Key] = DictionaryConvert.floatValue(bps, entry.Key, 0f);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Written in both cases, since the id belongs to this part and not to heroIns.
        cacheData["heroId"] = heroId;
        if (heroIns != null)
        {
            heroIns.saveRecord(cacheData, this);
        }
        else
        {
            // This branch already runs during loading, when RecordDataRoot rebuilds each record's
            // dictionary before any hero is attached.
            cacheData["lockHpCount"] = lockHpCount;
            IRecordHeroData.writeBattleParameters(cacheData, battleParameters);
        }
        return base.toCacheData();
    }
}
