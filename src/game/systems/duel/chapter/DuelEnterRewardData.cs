using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>The battles counted toward the next entry chest and the chests earned but not claimed.</summary>
public sealed class DuelEnterRewardData : UnitSimpleData<DuelEnterRewardConfig>
{
    public int count { get; private set; }
    public int stackCount { get; private set; }

    public event Action? changeStatusAction;
    public event Action? changeCountAction;

    public int remainCount => config.count - count;
    public bool hasRemainStackCount => stackCount > 0;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        count = 0;
        stackCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        stackCount = DictionaryConvert.intValue(parameters, "sc", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "sc", stackCount, 0);
        return base.toCacheData();
    }

    /// <summary>Counts battles; true when they earned a chest. Battles past the count are not carried over.</summary>
    public bool addCount(int n)
    {
        count += n;
        changeCountAction?.Invoke();
        if (count < config.count)
            return false;
        count = 0;
        stackCount++;
        changeStatusAction?.Invoke();
        return true;
    }

    /// <summary>Takes one earned chest; granting it is the caller's.</summary>
    public bool claim()
    {
        if (stackCount <= 0)
            return false;
        stackCount--;
        changeStatusAction?.Invoke();
        return true;
    }
}
