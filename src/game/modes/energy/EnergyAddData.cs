using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes;

/// <summary>One kind's top-ups used today: ad top-ups and units bought for gems.</summary>
public sealed class EnergyAddData : UnitSimpleData<EnergyAddConfig>
{
    public int adsCount;
    public int gemCount;

    /// <summary>Raised with the top-up type on every change of the counts.</summary>
    public event Action<int>? changeCountEvent;

    /// <summary>Ad top-ups left today; negative when the table now allows fewer than were used.</summary>
    public int remainAdsCount => config.adsCount - adsCount;
    public bool hasRemainAdsCount => remainAdsCount > 0;

    public int remainGemCount => config.gemCount - gemCount;
    public bool hasRemainGemCount => remainGemCount > 0;

    /// <summary>The gem price of the next unit: by the units already bought today, the last price for all further ones.</summary>
    public int costGemCount()
    {
        IReadOnlyList<int> sequence = config.costGemCountSequence;
        if (sequence.Count == 0)
            return config.costGemCount;
        return sequence[Math.Min(gemCount, sequence.Count - 1)];
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        adsCount = DictionaryConvert.intValue(parameters, "ac", 0);
        gemCount = DictionaryConvert.intValue(parameters, "gc", 0);
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        adsCount = 0;
        gemCount = 0;
    }

    /// <summary>Counts <paramref name="cnt"/> uses of a top-up type; any other type changes no count.</summary>
    public void addCount(int cnt, int type)
    {
        if (type == EnergyAddType.Gem)
            gemCount += cnt;
        else if (type == EnergyAddType.Ads)
            adsCount += cnt;
        changeCountEvent?.Invoke(type);
    }

    /// <summary>The daily reset: both counts back to 0.</summary>
    public void updateByDay()
    {
        adsCount = 0;
        changeCountEvent?.Invoke(EnergyAddType.Ads);
        gemCount = 0;
        changeCountEvent?.Invoke(EnergyAddType.Gem);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "ac", adsCount, 0);
        DictionaryConvert.setInt(cacheData, "gc", gemCount, 0);
        return base.toCacheData();
    }
}
