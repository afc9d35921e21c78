using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>One ranked PvP period: its tier and group, the match results queued for upload, and its settled reward.</summary>
public sealed class PvpPeriodData : UnitSimpleData<PvpRankConfigRoot>
{
    public const int PeriodCount = 4;

    public int period { get; private set; }
    public int season { get; private set; }
    public int index { get; private set; }
    public int beginTime { get; private set; }
    public int endTime { get; private set; }
    public int seasonEndTime { get; private set; }
    public int bossId { get; set; }
    public double bestDamage { get; private set; }

    /// <summary>The id the next queued result gets.</summary>
    public int setId { get; private set; }
    public Dictionary<int, PvpRankSetObject> setQueries { get; private set; } = null!;
    public Dictionary<int, Dictionary<string, object?>> setQueryObjs { get; private set; } = null!;
    public int no { get; set; }
    public int tier { get; set; }
    public double uploadDamage { get; private set; }
    public double totalDamage { get; private set; }
    public int status { get; set; }
    public Dictionary<string, double> rewards { get; private set; } = null!;
    public int groupId { get; set; }

    public override void initialize()
    {
        base.initialize();
        setQueries = new Dictionary<int, PvpRankSetObject>();
        setQueryObjs = new Dictionary<int, Dictionary<string, object?>>();
        rewards = new Dictionary<string, double>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        period = season = index = beginTime = endTime = seasonEndTime = bossId = 0;
        setId = no = tier = status = groupId = 0;
        bestDamage = uploadDamage = totalDamage = 0;
        setQueries.Clear();
        setQueryObjs.Clear();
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
        setId = DictionaryConvert.intValue(parameters, "setId", 0);
        var queued = DictionaryConvert.dictionaryValue(parameters, "qs", null);
        if (queued != null)
        {
            foreach (var entry in queued)
            {
                var result = new PvpRankSetObject();
                result.reloadDataByData(entry.Value as Dictionary<string, object?>);
                int id = ObjectConvert.toInt(entry.Key, 0);
                setQueries[id] = result;
                setQueryObjs[id] = result.toCacheData();
            }
        }
        no = DictionaryConvert.intValue(parameters, "no", 0);
        tier = DictionaryConvert.intValue(parameters, "tier", 0);
        uploadDamage = DictionaryConvert.doubleValue(parameters, "ud", 0.0);
        totalDamage = DictionaryConvert.doubleValue(parameters, "td", 0.0);
        status = DictionaryConvert.intValue(parameters, "status", PvpPeriodStatus.None);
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
        DictionaryConvert.setInt(cacheData, "setId", setId, 0);
        var queued = new Dictionary<string, object?>(setQueries.Count);
        foreach (var pair in setQueries)
            queued[pair.Key.ToString(CultureInfo.InvariantCulture)] = pair.Value.toCacheData();
        DictionaryConvert.setDict(cacheData, "qs", queued);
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
        return base.toCacheData();
    }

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
    }

    /// <summary>Queues one match result under the next result id.</summary>
    public PvpRankSetObject addSetQuery(double ownScore, int otherOrderId, double otherScore)
    {
        var result = new PvpRankSetObject
        {
            Id = setId,
            Period = period,
            OwnScore = ownScore,
            OtherOrderId = otherOrderId,
            OtherScore = otherScore,
        };
        setQueries[setId] = result;
        setQueryObjs[setId] = result.toCacheData();
        setId++;
        return result;
    }

    public void removeSetQuery(int id)
    {
        setQueries.Remove(id);
        setQueryObjs.Remove(id);
    }

    public void clearSetQuery()
    {
        setQueries.Clear();
        setQueryObjs.Clear();
    }

    public void setSettlement()
    {
        if (status is PvpPeriodStatus.None or PvpPeriodStatus.Upload)
            status = no < 1 ? PvpPeriodStatus.AckComplete : PvpPeriodStatus.NeedGetReward;
    }

    public bool setReward(PvpRankGetRewardModel model)
    {
        if (status != PvpPeriodStatus.NeedGetReward || model.Period != period)
            return false;
        no = model.No;
        rewards.Clear();
        foreach (var pair in model.Rewards)
            rewards[pair.Key] = pair.Value;
        status = PvpPeriodStatus.NeedClaimReward;
        return true;
    }
}
