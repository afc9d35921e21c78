using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Heroes;

/// <summary>The saved state of one hero: quality, speech mute and the loadout kept with it.</summary>
public sealed class HeroData : UnitSimpleData<HeroConfig>
{
    public const int MaxQuality = 8;

    public bool mute { get; private set; }
    public int quality { get; private set; }
    public HeroSuitData suitData { get; private set; } = null!;

    public event Action? upgradeQualityAction;

    public bool reachMaxQuality => quality > MaxQuality - 1;

    /// <summary>What the next quality step costs of <see cref="resourceId"/>.</summary>
    public int resourceCountByQuality => quality * 50 + 50;

    /// <summary>The hero's own chip resource, spent on its quality.</summary>
    public int resourceId => id + 200;

    public override void initialize()
    {
        base.initialize();
        suitData ??= new HeroSuitData();
    }

    /// <summary>One quality step, paid for by the caller; nothing at the top quality.</summary>
    public void upgradeQuality()
    {
        if (quality >= MaxQuality)
            return;
        quality++;
        upgradeQualityAction?.Invoke();
    }

    public void setMute(bool value) => mute = value;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
        mute = false;
        quality = 0;
        suitData.initialize();
        suitData.reloadByConfig(config.Suit ?? new HeroSuitConfig());
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        mute = DictionaryConvert.boolValue(parameters, "mute", false);
        quality = Math.Clamp(DictionaryConvert.intValue(parameters, "q", 0), 0, MaxQuality);
        suitData.initialize();
        suitData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "suit", null),
            config.Suit ?? new HeroSuitConfig()
        );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "mute", mute, false);
        DictionaryConvert.setInt(cacheData, "q", quality, 0);
        cacheData["suit"] = suitData.toCacheData();
        return base.toCacheData();
    }
}
