using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Relics;

/// <summary>One relic suit: its level follows its lowest member, and the level last seen on the suit tab.</summary>
public sealed class RelicSuitData : ConfigRowData<RelicSuitConfig>
{
    public List<RelicData> relicList { get; private set; } = new();

    public int lastLevel { get; private set; }

    /// <summary>The lowest member level; a suit without members reads the top level.</summary>
    public int level
    {
        get
        {
            int lowest = Relic.MaxLevel;
            foreach (RelicData relic in relicList)
                lowest = Math.Min(lowest, relic.level);
            return lowest;
        }
    }

    public bool isUnlock => relicList.TrueForAll(static relic => relic.isUnlock);

    public bool isNew => lastLevel < level;

    public string redDotKey => "RelicSuit" + IdText.of(id);

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        lastLevel = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        lastLevel = DictionaryConvert.intValue(parameters, "lastLevel", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "lastLevel", lastLevel, 0);
        return base.toCacheData();
    }

    public void setMembers(List<RelicData> members) => relicList = members;

    /// <summary>Marks the current level as seen.</summary>
    public void view()
    {
        if (lastLevel < level)
            lastLevel = level;
    }
}
