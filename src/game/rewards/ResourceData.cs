using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Rewards;

/// <summary>How much of one resource the player holds, with its limit and running totals.</summary>
public sealed class ResourceData : UnitSimpleData<ResourceConfig>, IObjectCount
{
    private double _count;

    public event Action? changeCountAction;
    public event Action? changeLimitAction;

    public double count
    {
        get => _count;
        set => _count = value;
    }

    public double showCount => _count;

    /// <summary>0 or below: no limit.</summary>
    public double limit { get; private set; }

    /// <summary>Every positive amount ever added, the starting amount included.</summary>
    public double totalCount { get; private set; }

    public double totalCostCount { get; private set; }

    public ObjectConfig? objectConfig => config.objectConfig;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.Id);
        limit = config.Limit;
        totalCount = 0;
        totalCostCount = 0;
        addCount(config.Count);
    }

    // A saved limit replaces the configured one.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        _count = DictionaryConvert.doubleValue(parameters, "count", 0.0);
        totalCount = DictionaryConvert.doubleValue(parameters, "tc", _count);
        limit = DictionaryConvert.doubleValue(parameters, "limit", 0.0);
        totalCostCount = DictionaryConvert.doubleValue(parameters, "tcc", 0.0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setDouble(cacheData, "count", _count, 0);
        DictionaryConvert.setDouble(cacheData, "limit", limit, 0);
        DictionaryConvert.setDouble(cacheData, "tc", totalCount, 0);
        DictionaryConvert.setDouble(cacheData, "tcc", totalCostCount, 0);
        return base.toCacheData();
    }

    /// <summary>Adds (or takes away) an amount; the holding stays within 0 and the limit.</summary>
    public void addCount(double c)
    {
        double n = Math.Max(0, _count + c);
        _count = limit > 0 && n > limit ? limit : n;
        if (c > 0)
            totalCount += c;
        changeCountAction?.Invoke();
    }

    /// <summary>Spends an amount; more than is held fails, unless forced, which empties the holding.</summary>
    public bool costCount(double c, bool force)
    {
        if (c > _count)
        {
            if (!force)
                return false;
            totalCostCount += _count;
            _count = 0;
            return true;
        }
        totalCostCount += c;
        _count -= c;
        changeCountAction?.Invoke();
        return true;
    }

    /// <summary>Raises a limit; a resource without one keeps none.</summary>
    public void addLimit(double l)
    {
        if (limit <= 0)
            return;
        limit += l;
        changeLimitAction?.Invoke();
    }

    public bool checkEnough(double cost) => getLackCount(cost) <= 0;

    public bool checkEnough(double cost, bool considerTempResource) => checkEnough(cost);

    public double getLackCount(double cost) => Math.Max(0, cost - _count);

    public double getLackCount(double cost, bool considerTempResource) => getLackCount(cost);
}
