using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Rewards;

/// <summary>One pool's pity: draws since its last guarantee, which limit and category apply, which alternative.</summary>
public sealed class ChestPoolData : UnitSimpleData<ChestPoolConfig>, IWeightObject
{
    public int baodiCount { get; set; }
    public int baodiLimitIndex { get; private set; }
    public int baodiCategoryIndex { get; set; }

    /// <summary>The schedule period that last moved this pool; 0 = none yet.</summary>
    public int period { get; private set; }

    /// <summary>Which alternative the pool draws through.</summary>
    public int index { get; private set; }

    public int weight => config.weight;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        baodiCount = baodiLimitIndex = baodiCategoryIndex = period = index = 0;
        setId(config.Id);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        baodiCount = DictionaryConvert.intValue(parameters, "bc", 0);
        baodiLimitIndex = DictionaryConvert.intValue(parameters, "bli", 0);
        baodiCategoryIndex = DictionaryConvert.intValue(parameters, "bci", 0);
        period = DictionaryConvert.intValue(parameters, "p", 0);
        index = DictionaryConvert.intValue(parameters, "idx", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "bc", baodiCount, 0);
        DictionaryConvert.setInt(cacheData, "bli", baodiLimitIndex, 0);
        DictionaryConvert.setInt(cacheData, "bci", baodiCategoryIndex, 0);
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        DictionaryConvert.setInt(cacheData, "idx", index, 0);
        return base.toCacheData();
    }

    /// <summary>The pity limit in force; 0 for a pool without pity. The last limit holds once passed.</summary>
    public int baodiLimit =>
        config.Baodi.Count == 0
            ? 0
            : config.Baodi[Math.Min(baodiLimitIndex, config.Baodi.Count - 1)];

    public bool triggerBaoDi => baodiCount >= baodiLimit && baodiLimit > 0;
    public bool isBaoDi => baodiLimit > 0;

    /// <summary>Draws up to and including the guaranteed one.</summary>
    public int remainBaodiCount => Math.Max(1, baodiLimit - baodiCount);

    public void addCount() => baodiCount++;

    public void resetCount() => baodiCount = 0;

    public OpenData? openData =>
        config.OpenId == 0 ? null : OpenDataHandler.Instance.dataRoot?.getData(config.OpenId);

    /// <summary>A new period of the pool's own window moves its category and limit; the first period seen moves no category.</summary>
    public bool reset(OpenData window)
    {
        if (openData is not { } own || window.id != own.id || own.period == period)
            return false;
        if (period > 0)
            addCurrentBaodiCategoryIndex();
        period = own.period;
        if (config.BaodiLimitType == ChestPoolBaodiLimitType.AddByGetBaodi)
            baodiLimitIndex = 0;
        return true;
    }

    public void addCurrentBaodiCategoryIndex()
    {
        int n = config.BaodiCategorySeq.Count;
        if (n == 0)
            return;
        switch (config.BaodiCategoryType)
        {
            case ChestPoolBaodiCategoryType.Seq:
                baodiCategoryIndex = baodiCategoryIndex + 1 < n ? baodiCategoryIndex + 1 : 0;
                break;
            case ChestPoolBaodiCategoryType.SeqByAlt:
                baodiCategoryIndex++;
                if (baodiCategoryIndex >= n)
                {
                    baodiCategoryIndex = 0;
                    index++;
                }
                break;
        }
    }

    public void addCurrentBaodiLimitIndex(string limitType)
    {
        if (config.BaodiLimitType == limitType)
            baodiLimitIndex++;
    }

    /// <summary>The guaranteed category of the current period, or -1.</summary>
    public int getCurrentBaodiCategory()
    {
        int n = config.BaodiCategorySeq.Count;
        if (
            n == 0
            || config.BaodiCategoryType
                is not (ChestPoolBaodiCategoryType.Seq or ChestPoolBaodiCategoryType.SeqByAlt)
        )
            return -1;
        return config.BaodiCategorySeq[Math.Min(baodiCategoryIndex, n - 1)];
    }

    public ChestPoolConfig getPoolConfigByAlt()
    {
        if (!config.IsAlt || index < 0 || config.AltPoolList.Count == 0)
            return config;
        return config.AltPoolList[index % config.AltPoolList.Count];
    }
}
