using System;
using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Systems.Duel;

/// <summary>
/// One duel period as the player saw it: its boss, tier and group, the damage of every battle, what the server has
/// taken of it, and, once settled, the place and reward.
/// </summary>
public sealed class DuelPeriodData : LeaguePeriodData<DuelRankConfigRoot>
{
    /// <summary>The server settles during the last ten minutes; two minutes before that the battles are warned.</summary>
    public const int SettlementSeconds = 600;
    public const int WarningSeconds = 720;

    public static Func<int> serverNow { get; set; } = () => NTPManager.currentTime;

    public List<DuelDamageData> damageDatas { get; private set; } = null!;
    public List<object?> damageDataObjs { get; private set; } = null!;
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

    /// <summary>
    /// No duel fought now can count: the server is settling the period, or the period is over and the next one is
    /// not known yet.
    /// </summary>
    public bool isClosed => inSvrSettlement || svrSettlementTime <= 0;

    public override void initialize()
    {
        base.initialize();
        damageDatas = new List<DuelDamageData>();
        damageDataObjs = new List<object?>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        damageDatas.Clear();
        damageDataObjs.Clear();
        popupInfo = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        popupInfo = DictionaryConvert.boolValue(parameters, "popupInfo", false);
    }

    protected override void loadBattles(Dictionary<string, object?>? parameters)
    {
        var saved = DictionaryConvert.listValue(parameters, "dmg", null);
        if (saved == null)
            return;
        foreach (object? element in saved)
        {
            var record = new DuelDamageData();
            record.reloadByData(element as Dictionary<string, object?>, config);
            damageDatas.Add(record);
            damageDataObjs.Add(record.toCacheData());
        }
    }

    protected override void saveBattles(Dictionary<string, object?> saved)
    {
        foreach (DuelDamageData record in damageDatas)
            record.toCacheData();
        DictionaryConvert.setList(saved, "dmg", damageDataObjs);
    }

    protected override void saveOwn(Dictionary<string, object?> saved) =>
        DictionaryConvert.setBool(saved, "popupInfo", popupInfo, false);

    public override void setPeriod(int period, int beginTime, int endTime, int bossId)
    {
        base.setPeriod(period, beginTime, endTime, bossId);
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

    /// <summary>Takes the settled place and reward; only the period that waits for it, and only its own.</summary>
    public bool setReward(DuelRankGetRewardModel model) =>
        takeReward(model.Period, model.No, model.Rewards);
}
