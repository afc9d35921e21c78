using System;
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Shell;

namespace Zenthra.Systems.Duel;

/// <summary>
/// A league of periods as the player holds it: the current period and the one before, whether the player has been
/// admitted, and the switch that opens the league. Saved under "curr", "prev" and "isUnlock", and ticked by the
/// clock while the game runs.
/// </summary>
public abstract class LeagueDataRoot<TConfig, TPeriod> : UnitSimpleData<TConfig>, IUpdateTimeObject
    where TPeriod : LeaguePeriodData<TConfig>, new()
{
    public TPeriod? curr { get; protected set; }
    public TPeriod? prev { get; protected set; }
    public bool isUnlock { get; protected set; }
    public OpenData? openData { get; private set; }

    public event Action? resetAction;
    public event Action<int>? updateAction;
    public event Action? tierChangeAction;

    public bool isOpen => openData is { isOpen: true };

    /// <summary>The switch of the open table that opens the league.</summary>
    protected abstract int openId { get; }

    /// <summary>The handler that saves the league when the clock changes it.</summary>
    protected abstract IDataHandler? handler { get; }

    public override void initialize()
    {
        base.initialize();
        curr = null;
        prev = null;
        isUnlock = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        curr = loadPeriod(DictionaryConvert.dictionaryValue(parameters, "curr", null));
        prev = loadPeriod(DictionaryConvert.dictionaryValue(parameters, "prev", null));
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
    }

    private TPeriod? loadPeriod(Dictionary<string, object?>? saved)
    {
        if (saved == null)
            return null;
        var period = new TPeriod();
        period.reloadByData(saved, config);
        return period;
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = OpenDataHandler.Instance.dataRoot?.getData(openId);
        Global.Current?.addUpdateTime(this, handler);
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

    /// <summary>Drives the league's countdowns; the clock alone changes nothing that is saved.</summary>
    public bool updateByNtpTime(int ntpTime)
    {
        updateAction?.Invoke(ntpTime);
        return false;
    }

    /// <summary>Admits the player to the league; true only the first time.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        return true;
    }

    public void reset() => resetAction?.Invoke();

    private static bool awaitsReward(TPeriod? period) =>
        period is { status: DuelPeriodStatus.NeedGetReward or DuelPeriodStatus.NeedClaimReward };

    protected void tierChanged() => tierChangeAction?.Invoke();

    /// <summary>
    /// Rolls to another period: the current one becomes the previous one and is settled, and a fresh period takes
    /// the times, boss, tier and group given. A previous period whose reward is still to come stays, when the one
    /// rolled out was never placed and so has nothing to claim: a player away for a period keeps the reward of
    /// the one before it.
    /// </summary>
    protected void rollTo(int period, int beginTime, int endTime, int bossId, int tier, int groupId)
    {
        TPeriod? former = curr;
        if (former != null)
        {
            former.setSettlement();
            if (!(former.status == DuelPeriodStatus.AckComplete && awaitsReward(prev)))
                prev = former;
        }
        var next = new TPeriod();
        next.reloadByConfig(config);
        next.setPeriod(period, beginTime, endTime, bossId);
        next.tier = tier;
        next.groupId = groupId;
        curr = next;
        tierChanged();
        LogUtils.Log(
            former != null
                ? $"setNextData.period:curr.{next.period}, prev.{prev!.period}"
                : $"setNextData.period:curr.{next.period}"
        );
        reset();
    }
}
