using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Talents;

/// <summary>One talent of the player: drawable or not, and the level its draws have reached.</summary>
public sealed class TalentData : ConfigRowData<TalentConfig>
{
    public int status { get; private set; }
    public int level { get; private set; }

    public event Action<TalentData>? unlockAction;
    public event Action<TalentData>? upgradeAction;

    /// <summary>In effect: drawable or maxed, and drawn at least once.</summary>
    public bool isUnlock => status >= TalentStatus.Unlock && level > 0;

    /// <summary>The row of the current level (the last row past the table's end); none before the first draw.</summary>
    public TalentLevelConfig? levelCon
    {
        get
        {
            var rows = config.Level;
            if (level < 1 || rows.Count == 0)
                return null;
            return rows[Math.Min(level - 1, rows.Count - 1)];
        }
    }

    public double count => levelCon?.Count ?? 0;

    public double rate => levelCon?.Rate ?? 0;

    public string name => config.localizedName;

    public string localizedDesc => levelCon?.localizedDesc ?? "";

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = config.UnlockSelectCount == 0 ? TalentStatus.Unlock : TalentStatus.Lock;
        level = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        level = DictionaryConvert.intValue(parameters, "lv", 0);
        // An open talent's top is the table's, which a later table may move: a talent maxed below a raised top draws
        // again, and one at or past a lowered top is maxed.
        if (status != TalentStatus.Lock && level > 0)
            status = level >= config.MaxLevel ? TalentStatus.MaxLevel : TalentStatus.Unlock;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        return base.toCacheData();
    }

    public bool unlock(int selectCount)
    {
        if (status != TalentStatus.Lock || selectCount < config.UnlockSelectCount)
            return false;
        status = TalentStatus.Unlock;
        unlockAction?.Invoke(this);
        return true;
    }

    public bool upgradeLevel(int n)
    {
        if (status != TalentStatus.Unlock)
            return false;
        level += n;
        if (level >= config.MaxLevel)
            status = TalentStatus.MaxLevel;
        upgradeAction?.Invoke(this);
        return true;
    }
}
