using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Simple;

/// <summary>A levelled upgrade's state: its level, its cost and effect values at that level.</summary>
public class SimpleUpgradeData : UnitSimpleData<SimpleUpgradeConfig>
{
    /// <summary>Raised by every level change with the old and the new level, also when it stays.</summary>
    public event Action<int, int>? upgradeAction;

    public int level;
    public Dictionary<int, SimpleUpgradeEffectData> effects { get; private set; } = null!;
    public double cost;

    public int maxLevel => config.MaxLevel;

    public override void initialize()
    {
        base.initialize();
        effects = new Dictionary<int, SimpleUpgradeEffectData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
        level = 0;
        loadUserDataByProtobufByDict<SimpleUpgradeEffectConfig, SimpleUpgradeEffectData>(
            null,
            "effect",
            effects,
            config.Effect
        );
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        level = DictionaryConvert.intValue(parameters, "lv", 0);
        loadUserDataByProtobufByDict<SimpleUpgradeEffectConfig, SimpleUpgradeEffectData>(
            parameters,
            "effect",
            effects,
            config.Effect
        );
    }

    // Effects are worked out again on every load, never saved.
    protected override void updateValue()
    {
        base.updateValue();
        cacheData.Remove("effect");
        updateProperty();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        return base.toCacheData();
    }

    /// <summary>Sets the level (replace) or adds to it, never above the highest; the owner pays first.</summary>
    public virtual void upgradeLevel(int lv, bool replace)
    {
        int old = level;
        level = Math.Min(maxLevel, replace ? lv : level + lv);
        updateProperty();
        upgradeAction?.Invoke(old, level);
    }

    public void testUpgradeLevel(int lv)
    {
        level = Math.Max(0, level + lv);
        updateProperty();
    }

    public virtual void updateProperty()
    {
        cost = config.Cost?.getValue(level) ?? 0;
        foreach (SimpleUpgradeEffectData effect in effects.Values)
            effect.updateProperty(level);
    }
}
