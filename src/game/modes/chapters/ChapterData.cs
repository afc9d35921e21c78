using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Modes.Chapters;

/// <summary>One chapter's progress with its best survival time, a pending unlock animation and failures per fortune.</summary>
public sealed class ChapterData : SimpleChapterData<ChapterConfig, ChapterData>
{
    public const string CoinChapterName = "金币试炼";

    /// <summary>Unlocked, and the chapter tab has not yet played its animation.</summary>
    public bool unlockAni { get; set; }

    /// <summary>Failed runs of this chapter per book fortune id.</summary>
    public Dictionary<int, int> failCountsByForture { get; private set; } = new();

    public override string name =>
        mode == BattleMode.Coin
            ? LocalizedUtils.StringForKey(CoinChapterName)
            : config.localizedName;

    public override string progress =>
        config.isSurvival ? LocalizedUtils.Format("生存时间{0}秒", (int)time) : base.progress;

    public override void initialize()
    {
        base.initialize();
        failCountsByForture = new Dictionary<int, int>();
    }

    // Chapter 1 starts open with no animation; a row marked "unlock" opens with its animation pending.
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        unlockAni = false;
        if (config.unlock)
            unlock();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        time = DictionaryConvert.floatValue(parameters, "time", 0f);
        unlockAni = DictionaryConvert.boolValue(parameters, "unlockAni", false);
        failCountsByForture = DictionaryConvert.intDictValue(parameters, "fcbf");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setFloat(cacheData, "time", time, 0f);
        DictionaryConvert.setBool(cacheData, "unlockAni", unlockAni, false);
        var fails = new Dictionary<string, object?>(failCountsByForture.Count);
        foreach (KeyValuePair<int, int> entry in failCountsByForture)
            fails[entry.Key.ToString(CultureInfo.InvariantCulture)] = entry.Value;
        DictionaryConvert.setDict(cacheData, "fcbf", fails);
        return base.toCacheData();
    }

    public override bool unlock()
    {
        if (!base.unlock())
            return false;
        unlockAni = true;
        return true;
    }

    /// <summary>Keeps the best survival time.</summary>
    public override void updateTime(float time)
    {
        this.time = Math.Max(this.time, time);
        base.updateTime(time);
    }

    public override void updateFail(SimpleChapterPassParameters ps)
    {
        if (ps.forture <= 0)
            return;
        failCountsByForture[ps.forture] = failCountsByForture.GetValueOrDefault(ps.forture) + 1;
    }
}
