/*
 * Keeps the counters and status of one invite task, loaded from its config row alone or with the
 * player's saved values. FriendData hands statistic events to statCount, which turns away those
 * that must not count, lets calObj do the arithmetic and copies its counters back. Status goes
 * from Unlock to Complete there or through complete, then to Claim through claim. initialize has
 * to run before either reload, since both write into the calObj it creates, and toCacheData must
 * keep the keys that reloadDataByData reads.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;

namespace Zenthra.Systems.Friends;

/// <summary>The player's progress on one invite task, counted from the game's statistic events.</summary>
public sealed class FriendTaskData : ConfigRowData<FriendTaskConfig>, ITask
{
    private const string HighlightColor = "#FF6600";

    /// <summary>
    /// Shared by all tasks and replaceable; reads the running NTPManager, or its static time when
    /// there is no current instance.
    /// </summary>
    public static Func<double> serverNow { get; set; } =
        () => NTPManager.Current?.doubleTime ?? NTPManager.currentTime;

    public DescObject? descObj { get; private set; }
    /// <summary>
    /// A copy of calObj's counter as of the last reload or counted event; statCount compares the
    /// two to see whether an event moved anything.
    /// </summary>
    public double count { get; private set; }
    public double count2 { get; private set; }
    public int status { get; private set; }
    public CalObject calObj { get; private set; } = null!;

    /// <summary>Nothing counts through it; it keeps no listener.</summary>
    public event Action? statAction
    {
        add { }
        remove { }
    }
    public event Action<FriendTaskData>? completeAction;
    public event Action<FriendTaskData>? claimAction;

    /// <summary>Server seconds of the last day check of the daily rule; 0 before the first.</summary>
    public double lastLoginTime { get; private set; }
    public bool moreDayComplete { get; private set; }

    public int taskType => config.type;
    public int taskCal => config.cal;
    public string localizedDesc => descObj?.getResult() ?? "";

    public override void initialize()
    {
        base.initialize();
        calObj = new CalObject();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        count = count2 = 0;
        status = TaskStatus.Unlock;
        calObj.reload(0, config.count, 0, config.index, config.cal);
        lastLoginTime = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", TaskStatus.Unlock);
        count = DictionaryConvert.doubleValue(parameters, "c", 0.0);
        count2 = DictionaryConvert.doubleValue(parameters, "c2", 0.0);
        calObj.reload(count, config.count, count2, config.index, config.cal);
        lastLoginTime = DictionaryConvert.doubleValue(parameters, "llt", 0.0);
        moreDayComplete = DictionaryConvert.boolValue(parameters, "mdc", false);
    }

    protected override void updateValue()
    {
        base.updateValue();
        descObj = new DescObject(config.Desc, true);
        descObj.add("[count]", () => LongConvert.colorString(config.count, HighlightColor));
        descObj.add("[index]", () => LongConvert.colorString(config.index, HighlightColor));
        // Reads calObj when the text is worked out, and caps the progress at the target: with an
        // index of 7 and a count2 of 9 it shows 7.
        descObj.add("[curIndex]", () =>
            IntConvert.colorString((int)Math.Min(calObj.count2, config.index), HighlightColor)
        );
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setDouble(cacheData, "c", calObj.count, 0);
        DictionaryConvert.setDouble(cacheData, "c2", calObj.count2, 0);
        // The cast drops the fraction of a second, which the day comparison can spare.
        DictionaryConvert.setInt(cacheData, "llt", (int)lastLoginTime, 0);
        DictionaryConvert.setBool(cacheData, "mdc", moreDayComplete, false);
        return base.toCacheData();
    }

    /// <summary>
    /// Counts one statistic event: (result, whether the counters moved). Under "add" a completed task keeps
    /// counting; under any other rule it stops once complete.
    /// </summary>
    public (int result, bool changed) statCount(
        TaskParameters ps,
        Action<string, int, bool>? onComplete,
        string module
    )
    {
        if (status is TaskStatus.Claim or TaskStatus.AllClaim)
            return (CalResult.None, false);
        if (config.cal != CalType.Add && status == TaskStatus.Complete)
            return (CalResult.None, false);
        if (config.type != ps.type)
            return (CalResult.None, false);
        // Matters after CompleteOnce, which sets the flag but leaves the status at Unlock: later
        // events are dropped until checkTime accepts a new day, and then count2 starts again from
        // 0.
        if (config.cal == CalType.MoreDay && moreDayComplete)
        {
            if (!checkTime())
                return (CalResult.None, false);
            calObj.setCount2(0);
            moreDayComplete = false;
        }
        // Taken before the status can change below, because the returned result depends on the
        // state the event found.
        bool wasInProgress = status == TaskStatus.Unlock;
        int result = calObj.statCount(ps.cnt, ps.cnt2);
        // Must come before the copies below, while the fields still hold the old counters.
        bool changed = calObj.count != count || calObj.count2 != count2;
        count = calObj.count;
        count2 = calObj.count2;
        // The "or" joins the two result patterns, so the MoreDay test applies to both.
        if (result is CalResult.Complete or CalResult.CompleteOnce && calObj.cal == CalType.MoreDay)
            moreDayComplete = true;
        if (result == CalResult.Complete)
        {
            if (status == TaskStatus.Unlock)
            {
                status = TaskStatus.Complete;
                completeAction?.Invoke(this);
                onComplete?.Invoke(module, id, true);
            }
            // An "add" task that was already complete can reach Complete again; it then returns
            // None, with changed still telling whether its counters moved.
            result = wasInProgress ? CalResult.Complete : CalResult.None;
        }
        return (result, changed);
    }

    /// <summary>The daily rule's day check: true on the first check and on the first after local midnight.</summary>
    public bool checkTime()
    {
        double now = serverNow();
        if (lastLoginTime <= 0)
        {
            LogUtils.Log("checkStatMRDL lastTime = 0");
            lastLoginTime = now;
            return true;
        }
        DateTime nowLocal = NTPManager.DeviceDateTime.AddSeconds(now);
        DateTime last = NTPManager.DeviceDateTime.AddSeconds(lastLoginTime);
        DateTime dayStart = nowLocal.Date;
        DateTime dayEnd = dayStart.AddDays(1);
        // A stamp from 08:00 today stops here; one from 23:00 yesterday passes both tests and
        // opens a new day.
        if (dayStart < last && last < dayEnd)
        {
            LogUtils.Log("checkStatMRDL localDt1 < lastDt && lastDt < localDt2");
            return false;
        }
        // Catches what the strict comparison leaves out: a stamp at exactly midnight, or one at or
        // past the end of today. The stored time stays as it is.
        if (last >= dayStart)
        {
            LogUtils.Log("checkStatMRDL lastDt > localDt2");
            return false;
        }
        LogUtils.Log("checkStatMRDL localDt1 > lastDt");
        // Accepting a day also uses it up, so a second call on the same day returns false.
        lastLoginTime = now;
        return true;
    }

    public bool checkStatCount(TaskParameters ps) => true;

    /// <summary>
    /// Completes the task without touching its counters; only completeAction hears of it, not the
    /// onComplete callback that statCount takes.
    /// </summary>
    public bool complete()
    {
        if (status != TaskStatus.Unlock)
            return false;
        status = TaskStatus.Complete;
        completeAction?.Invoke(this);
        return true;
    }

    public bool claim()
    {
        // Only a completed task can be claimed, so a repeated call returns false and does not
        // raise claimAction again.
        if (status != TaskStatus.Complete)
            return false;
        status = TaskStatus.Claim;
        claimAction?.Invoke(this);
        return true;
    }
}
