using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Relics;

/// <summary>One relic of the player: locked or unlocked, its chips, its level and the properties of that level.</summary>
public sealed class RelicData : ConfigRowData<RelicConfig>, Zenthra.Systems.RedDot.IRedDotSource
{
    public int status { get; private set; }
    public int chipCount { get; private set; }
    public int level { get; private set; }

    /// <summary>Property key to its value at the current level; a locked relic holds the level-1 values.</summary>
    public Dictionary<string, double> propertys { get; private set; } = null!;

    /// <summary>The suit that lists this relic, if any.</summary>
    public RelicSuitData? suit { get; set; }

    /// <summary>Raised after every change that can light or clear the relic's red dot.</summary>
    public event Action? setDirtyAction;

    public int maxLevel => Relic.MaxLevel;

    public bool isUnlock => status != RelicStatus.Locked;

    public bool reachMaxLevel => level > Relic.MaxLevel - 1;

    public int getNeedChipByUnlock => config.chipConfig?.UnlockCount ?? 0;

    public int getNeedChipByNextLevel =>
        reachMaxLevel ? 0 : config.chipConfig?.getChipCount(isUnlock, level) ?? 0;

    /// <summary>Lit when newly unlocked and not yet looked at, or when the chips pay for the next step.</summary>
    public bool isNew
    {
        get
        {
            if (reachMaxLevel)
                return false;
            if (status == RelicStatus.Unlocked)
                return true;
            return chipCount >= getNeedChipByNextLevel;
        }
    }

    public string redDotKey => "Relic" + IdText.of(id);

    public string? redDotType => null;

    public override void initialize()
    {
        base.initialize();
        propertys = new Dictionary<string, double>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = RelicStatus.Locked;
        chipCount = 0;
        level = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", 0);
        chipCount = DictionaryConvert.intValue(parameters, "chipCount", 0);
        level =
            status != RelicStatus.Locked ? DictionaryConvert.intValue(parameters, "level", 0) : 0;
    }

    protected override void updateValue()
    {
        base.updateValue();
        updateProperty();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "status", status, 0);
        DictionaryConvert.setInt(cacheData, "chipCount", chipCount, 0);
        DictionaryConvert.setInt(cacheData, "level", level, 0);
        return base.toCacheData();
    }

    public void addChip(int count)
    {
        chipCount += count;
        setDirtyAction?.Invoke();
    }

    public void costChip(int count)
    {
        if (chipCount < count)
            return;
        chipCount -= count;
        setDirtyAction?.Invoke();
    }

    public bool unlock()
    {
        if (isUnlock)
            return false;
        status = RelicStatus.Unlocked;
        level = 1;
        updateProperty();
        setDirtyAction?.Invoke();
        return true;
    }

    public bool unlockByChip()
    {
        if (isUnlock)
            return false;
        int need = getNeedChipByUnlock;
        if (chipCount < need)
            return false;
        chipCount -= need;
        setDirtyAction?.Invoke();
        status = RelicStatus.Unlocked;
        level = 1;
        updateProperty();
        return true;
    }

    /// <summary>Pays the price of one level whatever <paramref name="cnt"/> is; the game always raises by one.</summary>
    public bool upgradeLevel(int cnt)
    {
        if (reachMaxLevel)
            return false;
        int need = getNeedChipByNextLevel;
        if (chipCount < need)
            return false;
        chipCount -= need;
        setDirtyAction?.Invoke();
        level = Math.Min(level + cnt, Relic.MaxLevel);
        updateProperty();
        return true;
    }

    public void view()
    {
        if (status != RelicStatus.Unlocked)
            return;
        status = RelicStatus.Viewed;
        setDirtyAction?.Invoke();
    }

    public void setLevel(int lv)
    {
        level = lv;
        updateProperty();
    }

    public void reset()
    {
        level = 0;
        updateProperty();
        status = RelicStatus.Locked;
        chipCount = 0;
    }

    /// <summary>Each row's level-1 value plus its growth per level above 1; a later row of one key wins.</summary>
    public void updateProperty()
    {
        propertys.Clear();
        foreach (RelicPropertyConfig row in config.Property)
            propertys[row.Property] = unchecked(
                row.PropertyValue + Math.Max(level - 1, 0) * row.AddValueByLevel
            );
    }
}
