using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Rewards;

/// <summary>One chest's history: pity per pool, owed equipment categories, draws made and paid.</summary>
public sealed class ChestData : UnitSimpleData<ChestConfig>
{
    public Dictionary<int, ChestUnlockData> unlock { get; private set; } = new();
    public List<ChestUnlockData> unlockList { get; private set; } = new();
    public Dictionary<int, ChestPoolData> pool { get; private set; } = new();

    /// <summary>The pools by ascending id: the order every draw walks them in.</summary>
    public List<ChestPoolData> poolList { get; private set; } = new();

    /// <summary>Equipment categories the chest still owes, used up one per equipment draw.</summary>
    public List<int> categorySeq { get; private set; } = new();
    public bool hasCategorySeq { get; private set; }
    public int totalCount { get; private set; }
    public Dictionary<int, int> drawCounts { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        unlock = new Dictionary<int, ChestUnlockData>();
        pool = new Dictionary<int, ChestPoolData>();
        categorySeq = new List<int>();
        drawCounts = new Dictionary<int, int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.Id);
        loadUserDataByProtobufByDict<ChestUnlockConfig, ChestUnlockData>(
            null,
            "u",
            unlock,
            config.Unlock
        );
        loadUserDataByProtobufByDict<ChestPoolConfig, ChestPoolData>(null, "p", pool, config.Pool);
        hasCategorySeq = false;
        totalCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByProtobufByDict<ChestUnlockConfig, ChestUnlockData>(
            parameters,
            "u",
            unlock,
            config.Unlock
        );
        loadUserDataByProtobufByDict<ChestPoolConfig, ChestPoolData>(
            parameters,
            "p",
            pool,
            config.Pool
        );
        hasCategorySeq = DictionaryConvert.tryGetBoolValue(parameters, "hcs");
        if (DictionaryConvert.listValue(parameters, "cs", (List<object?>?)null) is { } owed)
            foreach (object? category in owed)
                categorySeq.Add(ObjectConvert.toInt(category, 0));
        totalCount = DictionaryConvert.intValue(parameters, "tc", 0);
        if (DictionaryConvert.dictionaryValue(parameters, "drawCounts", null) is { } draws)
            foreach (var entry in draws)
                drawCounts[ObjectConvert.toInt(entry.Key, 0)] = drawCountOf(entry.Value);
    }

    // A paid-draw count that does not read as a number counts as none, so the rest of the chest's history (its
    // pity above all) still loads.
    private static int drawCountOf(object? value)
    {
        try
        {
            return ObjectConvert.toInt(value, 0);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        unlockList = new List<ChestUnlockData>(unlock.Values);
        unlockList.Sort(static (a, b) => a.config.FishCount.CompareTo(b.config.FishCount));
        poolList = new List<ChestPoolData>(pool.Values);
        poolList.Sort(static (a, b) => a.id.CompareTo(b.id));
        // The chest's owed categories are copied once per player; a later table change is not picked up.
        if (!hasCategorySeq && config.CategorySeq.Count > 0)
        {
            categorySeq.AddRange(config.CategorySeq);
            hasCategorySeq = true;
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        foreach (ChestUnlockData step in unlock.Values)
            step.toCacheData();
        foreach (ChestPoolData p in pool.Values)
            p.toCacheData();
        DictionaryConvert.setBool(cacheData, "hcs", hasCategorySeq, false);
        DictionaryConvert.setList(
            cacheData,
            "cs",
            new List<object?>(categorySeq.ConvertAll(static c => (object?)c))
        );
        DictionaryConvert.setInt(cacheData, "tc", totalCount, 0);
        var draws = new Dictionary<string, object?>();
        foreach (var entry in drawCounts)
            draws[entry.Key.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                entry.Value;
        DictionaryConvert.setDict(cacheData, "drawCounts", draws);
        return base.toCacheData();
    }

    /// <summary>A random owed category, taken off the list; -1 once none is owed. The caller saves.</summary>
    public int getCategoryBySequence() =>
        categorySeq.Count == 0 ? -1 : ListConvert.getRandomOneByRemove(categorySeq);

    public void addCount() => totalCount++;

    public void addChestDrawCount(int resourceId, int count) =>
        drawCounts[resourceId] = drawCounts.GetValueOrDefault(resourceId) + count;

    /// <summary>The highest limit step reached by a count, or null below the first.</summary>
    public ChestPoolLimitConfig? getLimit(int poolCount)
    {
        ChestPoolLimitConfig? reached = null;
        foreach (ChestPoolLimitConfig step in config.limitList)
        {
            if (step.Count > poolCount)
                break;
            reached = step;
        }
        return reached;
    }

    public ChestUnlockData? getLastUnlockData()
    {
        ChestUnlockData? last = null;
        foreach (ChestUnlockData step in unlockList)
            if (step.unlocked)
                last = step;
        return last;
    }

    public void unlockByFishCount(int fishCount)
    {
        foreach (ChestUnlockData step in unlockList)
            step.unlockByFishCount(fishCount);
    }
}

/// <summary>One unlock step of a chest; once unlocked it stays so.</summary>
public sealed class ChestUnlockData : UnitSimpleData<ChestUnlockConfig>
{
    public bool unlocked { get; private set; }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.Id);
        unlocked = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        unlocked = DictionaryConvert.tryGetBoolValue(parameters, "u");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", unlocked, false);
        return base.toCacheData();
    }

    public void unlockByFishCount(int fishCount)
    {
        if (!unlocked && fishCount >= config.FishCount)
            unlocked = true;
    }
}
