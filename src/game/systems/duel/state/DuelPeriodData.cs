using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Systems.Duel;

/// <summary>
/// One duel period as the player saw it: its boss, tier and group, the damage of every battle, what the server has
/// taken of it, and, once settled, the place and reward.
/// </summary>
public sealed class DuelPeriodData : UnitSimpleData<DuelRankConfigRoot>
{
    public const int PeriodCount = 4;

    /// <summary>The server settles during the last ten minutes; two minutes before that the battles are warned.</summary>
    public const int SettlementSeconds = 600;
    public const int WarningSeconds = 720;

    public static Func<int> serverNow { get; set; } = () => NTPManager.currentTime;

    public int period { get; private set; }
    public int season { get; private set; }
    public int index { get; private set; }
    public int beginTime { get; private set; }
    public int endTime { get; private set; }
    public int seasonEndTime { get; private set; }
    public int bossId { get; private set; }
    public double bestDamage { get; private set; }
    public List<DuelDamageData> damageDatas { get; private set; } = null!;
    public List<object?> damageDataObjs { get; private set; } = null!;
    public int no { get; set; }
    public int tier { get; set; }
    public double uploadDamage { get; set; }
    public double totalDamage { get; private set; }
    public int status { get; set; }
    public Dictionary<string, double> rewards { get; private set; } = null!;
    public int groupId { get; set; }
    public bool popupInfo { get; set; }

    public bool willInSvrSettlement
    {
        get
        {
            int now = serverNow();
            return endTime - WarningSeconds <= now && now < endTime - SettlementSeconds;
        }
    }

    public bool inSvrSettlement
    {
        get
        {
            int now = serverNow();
            return endTime - SettlementSeconds <= now && now < endTime;
        }
    }

    /// <summary>Seconds to the period's end; negative once it is over.</summary>
    public int svrSettlementTime => endTime - serverNow();

    public override void initialize()
    {
        base.initialize();
        damageDatas = new List<DuelDamageData>();
        damageDataObjs = new List<object?>();
        rewards = new Dictionary<string, double>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        period = season = index = beginTime = endTime = seasonEndTime = bossId = 0;
        bestDamage = uploadDamage = totalDamage = 0;
        no = tier = status = groupId = 0;
        damageDatas.Clear();
        damageDataObjs.Clear();
        rewards.Clear();
        popupInfo = false;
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
        var saved = DictionaryConvert.listValue(parameters, "dmg", null);
        if (saved != null)
        {
            foreach (object? element in saved)
            {
                var record = new DuelDamageData();
                record.reloadByData(element as Dictionary<string, object?>, config);
                damageDatas.Add(record);
                damageDataObjs.Add(record.toCacheData());
            }
        }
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
        popupInfo = DictionaryConvert.boolValue(parameters, "popupInfo", false);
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
        foreach (DuelDamageData record in damageDatas)
            record.toCacheData();
        DictionaryConvert.setList(cacheData, "dmg", damageDataObjs);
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
        DictionaryConvert.setBool(cacheData, "popupInfo", popupInfo, false);
        return base.toCacheData();
    }

    /// <summary>Numbers the period in its season of four; the season ends after the remaining periods of equal length.</summary>
    public void setPeriod(int period, int beginTime, int endTime, int bossId)
    {
        this.endTime = endTime;
        this.period = period;
        this.beginTime = beginTime;
        this.bossId = bossId;
        int k = Math.Max(period - 1, 0);
        season = k / PeriodCount + 1;
        index = k % PeriodCount + 1;
        seasonEndTime = endTime + (PeriodCount - 1 - k % PeriodCount) * (endTime - beginTime);
        LogUtils.Log(
            $"setPeriod:period.{period},season.{season},index.{index},beginTime.{beginTime},endTime.{endTime},seasonEndTime.{seasonEndTime},bossId:{bossId}"
        );
    }

    /// <summary>Records one battle; a total ahead of what the server took waits for upload.</summary>
    public void addDamage(double damage)
    {
        var record = new DuelDamageData { damage = damage, time = serverNow() };
        damageDatas.Add(record);
        damageDataObjs.Add(record.toCacheData());
        bestDamage = Math.Max(bestDamage, damage);
        totalDamage += damage;
        if (uploadDamage < totalDamage)
            status = DuelPeriodStatus.Upload;
    }

    /// <summary>
    /// The server took this total. Damage recorded while the upload was out is still ahead of it, so the period
    /// keeps waiting for the next upload instead of losing it.
    /// </summary>
    public void setUploaded(double damage)
    {
        uploadDamage = damage;
        status = totalDamage > uploadDamage ? DuelPeriodStatus.Upload : DuelPeriodStatus.None;
    }

    /// <summary>The end of the period as the client sees it: a placed period waits for its reward, an unplaced one is done.</summary>
    public void setSettlement()
    {
        if (status is DuelPeriodStatus.None or DuelPeriodStatus.Upload)
            status = no < 1 ? DuelPeriodStatus.AckComplete : DuelPeriodStatus.NeedGetReward;
    }

    /// <summary>Takes the settled place and reward; only the period that waits for it, and only its own.</summary>
    public bool setReward(DuelRankGetRewardModel model)
    {
        if (status != DuelPeriodStatus.NeedGetReward || model.Period != period)
            return false;
        no = model.No;
        rewards.Clear();
        foreach (var pair in model.Rewards)
            rewards[pair.Key] = pair.Value;
        status = DuelPeriodStatus.NeedClaimReward;
        return true;
    }
}
