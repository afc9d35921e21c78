/*
 * Holds a battle's damage and time, read from and written to the keys "dmg" and "t", with both at
 * 0 when the config is reloaded.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>One duel battle's damage and when it was recorded.</summary>
public sealed class DuelDamageData : UnitSimpleData<DuelRankConfigRoot>
{
    public double damage { get; set; }

    /// <summary>Server seconds.</summary>
    public int time { get; set; }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        damage = 0;
        time = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        damage = DictionaryConvert.doubleValue(parameters, "dmg", 0.0);
        time = DictionaryConvert.intValue(parameters, "t", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Writes into the inherited cacheData in place. DuelPeriodData.saveBattles ignores the
        // return value and saves the dictionaries it collected earlier, so replacing cacheData
        // with a new one would leave stale values in the save.
        cacheData["dmg"] = damage;
        cacheData["t"] = time;
        return base.toCacheData();
    }
}
