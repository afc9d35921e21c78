using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>
/// One period of a league as the player saw it: where it stands in its season of four, its boss, tier and group,
/// the damage counted, and once settled the place and reward. Subclasses keep the battles of their own kind and
/// save them between the damage and the place.
/// </summary>
public abstract class LeaguePeriodData<TConfig> : UnitSimpleData<TConfig>
{
    public const int PeriodCount = 4;

    public int period { get; private set; }
    public int season { get; private set; }
    public int index { get; private set; }
    public int beginTime { get; private set; }
    public int endTime { get; private set; }
    public int seasonEndTime { get; private set; }
    public int bossId { get; set; }
    public double bestDamage { get; protected set; }
    public int no { get; set; }
    public int tier { get; set; }
    public double uploadDamage { get; set; }
    public double totalDamage { get; protected set; }
    public int status { get; set; }
    public Dictionary<string, double> rewards { get; private set; } = null!;
    public int groupId { get; set; }

    public override void initialize()
    {
        base.initialize();
        rewards = new Dictionary<string, double>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        period = season = index = beginTime = endTime = seasonEndTime = bossId = 0;
        no = tier = status = groupId = 0;
        bestDamage = uploadDamage = totalDamage = 0;
        rewards.Clear();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        period = DictionaryConvert.intValue(parameters, "p", 0);
        season = DictionaryConvert.intValue(parameters, "s", 0);
        index = DictionaryConvert.intValue(parameters, "i", 0);
        beginTime = DictionaryConvert.intValue(parameters, "bt", 0);
        endTime = DictionaryConvert.intValue(parameters, "et", 0);
        seasonEndTime = DictionaryConvert.intValue(parameters, "set", 0);
        bossId = DictionaryConvert.intValue(parameters, "bossId", 0);
        bestDamage = DictionaryConvert.doubleValue(parameters, "bd", 0.0);
        loadBattles(parameters);
        no = DictionaryConvert.intValue(parameters, "no", 0);
        tier = DictionaryConvert.intValue(parameters, "tier", 0);
        uploadDamage = DictionaryConvert.doubleValue(parameters, "ud", 0.0);
        totalDamage = DictionaryConvert.doubleValue(parameters, "td", 0.0);
        status = DictionaryConvert.intValue(parameters, "status", DuelPeriodStatus.None);
        groupId = DictionaryConvert.intValue(parameters, "gId", 0);
        var won = DictionaryConvert.dictionaryValue(parameters, "rs", null);
        if (won != null)
        {
            foreach (var pair in won)
                rewards[pair.Key] = ObjectConvert.toDouble(pair.Value, 0);
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        DictionaryConvert.setInt(cacheData, "s", season, 0);
        DictionaryConvert.setInt(cacheData, "i", index, 0);
        DictionaryConvert.setInt(cacheData, "bt", beginTime, 0);
        DictionaryConvert.setInt(cacheData, "et", endTime, 0);
        DictionaryConvert.setInt(cacheData, "set", seasonEndTime, 0);
        DictionaryConvert.setInt(cacheData, "bossId", bossId, 0);
        DictionaryConvert.setDouble(cacheData, "bd", bestDamage, 0);
        saveBattles(cacheData);
        DictionaryConvert.setInt(cacheData, "no", no, 0);
        DictionaryConvert.setInt(cacheData, "tier", tier, 0);
        DictionaryConvert.setDouble(cacheData, "ud", uploadDamage, 0);
        DictionaryConvert.setDouble(cacheData, "td", totalDamage, 0);
        DictionaryConvert.setInt(cacheData, "status", status, 0);
        DictionaryConvert.setInt(cacheData, "gId", groupId, 0);
        var won = new Dictionary<string, object?>(rewards.Count);
        foreach (var pair in rewards)
            won[pair.Key] = pair.Value;
        DictionaryConvert.setDict(cacheData, "rs", won);
        saveOwn(cacheData);
        return base.toCacheData();
    }

    /// <summary>Reads the period's own battles from its saved entry.</summary>
    protected abstract void loadBattles(Dictionary<string, object?>? parameters);

    /// <summary>Saves the period's own battles.</summary>
    protected abstract void saveBattles(Dictionary<string, object?> saved);

    /// <summary>Saves what a league keeps besides, after everything else.</summary>
    protected virtual void saveOwn(Dictionary<string, object?> saved) { }

    /// <summary>Numbers the period in its season of four; the season ends after the remaining periods of equal length.</summary>
    public virtual void setPeriod(int period, int beginTime, int endTime, int bossId)
    {
        this.endTime = endTime;
        this.period = period;
        this.beginTime = beginTime;
        this.bossId = bossId;
        int k = Math.Max(period - 1, 0);
        season = k / PeriodCount + 1;
        index = k % PeriodCount + 1;
        seasonEndTime = endTime + (PeriodCount - 1 - k % PeriodCount) * (endTime - beginTime);
    }

    // Both leagues number their statuses alike.

    /// <summary>The end of the period as the client sees it: a placed period waits for its reward, an unplaced one is done.</summary>
    public void setSettlement()
    {
        if (status is DuelPeriodStatus.None or DuelPeriodStatus.Upload)
            status = no < 1 ? DuelPeriodStatus.AckComplete : DuelPeriodStatus.NeedGetReward;
    }

    /// <summary>Takes the settled place and reward; only the period that waits for it, and only its own.</summary>
    protected bool takeReward(
        int settledPeriod,
        int place,
        IEnumerable<KeyValuePair<string, double>> won
    )
    {
        if (status != DuelPeriodStatus.NeedGetReward || settledPeriod != period)
            return false;
        no = place;
        rewards.Clear();
        foreach (var pair in won)
            rewards[pair.Key] = pair.Value;
        status = DuelPeriodStatus.NeedClaimReward;
        return true;
    }
}
