using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Modes;

/// <summary>
/// One kind's counter. A regenerating kind adds a step every interval of server time up to its
/// limit, catching up for the time the game was closed; a "period" kind is refilled by its schedule.
/// </summary>
public sealed class EnergyBasicData : UnitSimpleData<EnergyBasicConfig>
{
    private int _currentCount;

    public int refreshTargetTime;
    public int refreshRemainTime;
    public int limitCount;
    public int extraLimitCount;
    public int extraCount;
    public int totalCount;

    /// <summary>The kind this counter belongs to.</summary>
    public EnergyData? energyData;

    /// <summary>The kind's open schedule, or null when it has none.</summary>
    public OpenData? openData;

    /// <summary>Server time in whole seconds; the planner and tests may tick with their own.</summary>
    public static Func<int> serverNow { get; set; } = () => NTPManager.currentTime;

    /// <summary>Finds a schedule window by id; the game state's schedules by default.</summary>
    public static Func<int, OpenData?> findOpenData { get; set; } =
        openId => OpenDataHandler.Instance.dataRoot?.getData(openId);

    public event Action? onRefreshUpdateEvent;

    /// <summary>A wait ended: the kind, the energy it gained (may be 0) and the time-recover channel key.</summary>
    public event Action<EnergyData?, int, string>? onRefreshOverEvent;
    public event Action<int>? onChangeCountEvent;
    public event Action? onChangeCountByTimeEvent;
    public event Action? onChangeLimitEvent;
    public event Action? onChangeAddCountEvent;

    /// <summary>The reward channel key of energy that regenerated.</summary>
    public const string TimeRecoverChannel = "timeRecover";

    public int currentCount
    {
        get => _currentCount;
        set => _currentCount = Math.Max(0, value);
    }

    public int currentShowCount => _currentCount;

    /// <summary>The limit regeneration fills to.</summary>
    public int finalLimit => limitCount + extraLimitCount;

    public int refreshTime => Math.Max(0, config.refreshTime);

    /// <summary>Energy added per regeneration step.</summary>
    public int getAddCount() => Math.Max(0, config.count + extraCount);

    public string process =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentCount, finalLimit);

    private bool regenerates => string.IsNullOrEmpty(config.refreshType);

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currentCount = DictionaryConvert.intValue(parameters, "cc", 0);
        refreshTargetTime = DictionaryConvert.intValue(parameters, "tt", 0);
        limitCount = DictionaryConvert.intValue(parameters, "lc", config.limit);
        extraLimitCount = DictionaryConvert.intValue(parameters, "elc", 0);
        extraCount = DictionaryConvert.intValue(parameters, "ec", 0);
        totalCount = DictionaryConvert.intValue(parameters, "tc", 0);
        // A lowered table limit lowers the saved one; a raised one leaves it as saved.
        if (limitCount >= 1 && config.limit >= 1 && config.limit < limitCount)
            limitCount = config.limit;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        currentCount = config.baseValue;
        refreshTargetTime = 0;
        limitCount = config.limit;
        extraLimitCount = 0;
        extraCount = 0;
        totalCount = config.baseValue;
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = config.openId > 0 ? findOpenData(config.openId) : null;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cc", _currentCount, 0);
        DictionaryConvert.setInt(cacheData, "tt", refreshTargetTime, 0);
        DictionaryConvert.setInt(cacheData, "lc", limitCount, 0);
        DictionaryConvert.setInt(cacheData, "elc", extraLimitCount, 0);
        DictionaryConvert.setInt(cacheData, "ec", extraCount, 0);
        DictionaryConvert.setInt(cacheData, "tc", totalCount, 0);
        return base.toCacheData();
    }

    public bool isCountEnough(int cost) => _currentCount >= cost;

    /// <summary>Adds with no upper limit; a negative amount stops at 0 and the total falls by all of it.</summary>
    public void addCount(int amount)
    {
        currentCount = _currentCount + amount;
        totalCount += amount;
        onChangeCountEvent?.Invoke(amount);
    }

    /// <summary>Spends the cost; an empty counter refuses even a cost of 0.</summary>
    public bool expendCount(int cost)
    {
        if (_currentCount == 0 || _currentCount < cost)
            return false;
        currentCount = _currentCount - cost;
        onChangeCountEvent?.Invoke(-cost);
        return true;
    }

    public void addLimit(int amount)
    {
        extraLimitCount += amount;
        onChangeLimitEvent?.Invoke();
    }

    public void resetLimit()
    {
        extraLimitCount = 0;
        onChangeLimitEvent?.Invoke();
    }

    public void addExtraCount(int amount)
    {
        extraCount += amount;
        onChangeAddCountEvent?.Invoke();
    }

    /// <summary>One regeneration tick; true when the state changed and must be saved.</summary>
    public bool updateByNtpTime(int now)
    {
        if (!regenerates)
            return false;
        int limit = finalLimit;
        bool started = false;
        if (refreshTargetTime != 0)
        {
            if (_currentCount >= limit)
            {
                refreshCountOver(0);
                return true;
            }
            // A clock put back leaves the wait ending more than one interval away: it ends one interval from
            // now, so the player does not wait out again the time the clock lost.
            if ((long)refreshTargetTime - now > refreshTime)
            {
                refreshTargetTime = now + refreshTime;
                started = true;
            }
        }
        else
        {
            if (_currentCount >= limit)
                return false;
            refreshTargetTime = now + refreshTime;
            started = true;
        }
        if (now < refreshTargetTime)
        {
            refreshRemainTime = refreshTargetTime - now;
            refreshUpdateByTime();
            return started;
        }
        int interval = refreshTime;
        long steps = interval == 0 ? 1 : (long)(now - refreshTargetTime) / interval + 1;
        long grown = Math.Min((long)limit, _currentCount + (long)getAddCount() * steps);
        int before = _currentCount;
        int after = (int)Math.Max(grown, before);
        int nextTarget = (int)Math.Min(int.MaxValue, refreshTargetTime + (long)interval * steps);
        _currentCount = after;
        totalCount += after - before;
        refreshCountOver(after - before);
        if (_currentCount < limit)
        {
            refreshTargetTime = nextTarget;
            refreshRemainTime = nextTarget - now;
        }
        refreshUpdateByTime();
        return true;
    }

    /// <summary>Ends the running wait now, which adds one step at once.</summary>
    public void skipRemainTime()
    {
        int now = serverNow();
        if (refreshTargetTime == 0 || refreshTargetTime < now)
            return;
        refreshTargetTime = now;
        updateByNtpTime(now);
    }

    /// <summary>A new period of the kind's schedule refills a "period" kind to its base limit.</summary>
    public bool updateByOpenData(int openId)
    {
        if (openId != config.openId || config.refreshType != EnergyRefreshType.Period)
            return false;
        int missing = limitCount - _currentCount;
        if (missing < 1)
            return false;
        addCount(missing);
        return true;
    }

    public void refreshUpdateByTime()
    {
        onChangeCountByTimeEvent?.Invoke();
        onRefreshUpdateEvent?.Invoke();
    }

    public void refreshCountOver(int gain)
    {
        refreshTargetTime = 0;
        refreshRemainTime = 0;
        onRefreshUpdateEvent?.Invoke();
        onRefreshOverEvent?.Invoke(energyData, gain, TimeRecoverChannel);
    }

    /// <summary>The server time at which the counter will be full; the wait's end when it is already full.</summary>
    public int fullTargetTime
    {
        get
        {
            int missing = Math.Max(0, finalLimit - _currentCount);
            int step = getAddCount();
            // A kind that never fills by regeneration reports the running wait's end.
            if (step <= 0)
                return refreshTargetTime;
            int steps = (int)MathF.Ceiling(missing / (float)step);
            return refreshTargetTime + Math.Max(0, steps - 1) * refreshTime;
        }
    }
}
