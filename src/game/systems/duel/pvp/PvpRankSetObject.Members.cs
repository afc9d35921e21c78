/*
 * Converts a match result to and from its short-keyed dictionary; reloadDataByData and toCacheData
 * must use the same keys, or a saved result comes back with default values.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>One queued match result, which is also how it is saved.</summary>
public sealed partial class PvpRankSetObject
{
    public Dictionary<string, object?>? cacheData { get; private set; }

    public void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        OwnScore = DictionaryConvert.doubleValue(parameters, "sc", 0.0);
        OtherOrderId = DictionaryConvert.intValue(parameters, "otid", 0);
        OtherScore = DictionaryConvert.doubleValue(parameters, "otsc", 0.0);
        Period = DictionaryConvert.intValue(parameters, "p", 0);
        Id = DictionaryConvert.intValue(parameters, "id", 0);
    }

    public Dictionary<string, object?> toCacheData()
    {
        // One dictionary is created and then refilled on later calls, so whoever kept an earlier
        // return value, such as PvpPeriodData.setQueryObjs, sees the new values as well.
        cacheData ??= new Dictionary<string, object?>();
        cacheData["sc"] = OwnScore;
        cacheData["otid"] = OtherOrderId;
        cacheData["otsc"] = OtherScore;
        cacheData["p"] = Period;
        cacheData["id"] = Id;
        return cacheData;
    }
}
