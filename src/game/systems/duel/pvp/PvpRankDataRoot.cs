using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Shell;

namespace Zenthra.Systems.Duel;

/// <summary>The ranked PvP periods as the player holds them; loaded, saved and ticked, while no flow of the game runs them.</summary>
public sealed class PvpRankDataRoot : UnitSimpleData<PvpRankConfigRoot>, IUpdateTimeObject
{
    public PvpPeriodData? curr { get; private set; }
    public PvpPeriodData? prev { get; private set; }
    public bool isUnlock { get; private set; }
    public OpenData? openData { get; private set; }

    public event Action? resetAction;
    public event Action<int>? updateAction;
    public event Action? tierChangeAction;

    public PvpRankModel? model { get; set; }

    public override void initialize()
    {
        base.initialize();
        curr = null;
        prev = null;
        isUnlock = false;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        curr = loadPeriod(DictionaryConvert.dictionaryValue(parameters, "curr", null));
        prev = loadPeriod(DictionaryConvert.dictionaryValue(parameters, "prev", null));
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
    }

    private PvpPeriodData? loadPeriod(Dictionary<string, object?>? saved)
    {
        if (saved == null)
            return null;
        var period = new PvpPeriodData();
        period.reloadByData(saved, config);
        return period;
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.OpenId);
        Global.Current?.addUpdateTime(this, PvpRankDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        if (curr != null)
            cacheData["curr"] = curr.toCacheData();
        else
            cacheData.Remove("curr");
        if (prev != null)
            cacheData["prev"] = prev.toCacheData();
        else
            cacheData.Remove("prev");
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        return base.toCacheData();
    }

    public bool updateByNtpTime(int ntpTime)
    {
        updateAction?.Invoke(ntpTime);
        return false;
    }

    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        return true;
    }

    public bool isOpen => openData is { isOpen: true };

    public void reset() => resetAction?.Invoke();

    /// <summary>
    /// Rolls to another period like the duel; a model of the period held takes its tier and group, and the
    /// period has no boss.
    /// </summary>
    public bool setNextData(PvpRankModel model)
    {
        if (curr != null && curr.period == model.Period)
        {
            curr.tier = model.Tier;
            curr.groupId = model.GroupId;
            curr.bossId = 0;
            return false;
        }
        if (curr != null)
        {
            curr.setSettlement();
            prev = curr;
        }
        var next = new PvpPeriodData();
        next.reloadByConfig(config);
        next.setPeriod(model.Period, model.BeginTime, model.EndTime, 0);
        next.tier = model.Tier;
        next.groupId = model.GroupId;
        curr = next;
        tierChangeAction?.Invoke();
        resetAction?.Invoke();
        return true;
    }
}
