/*
 * Counts game events towards one task and decides when it can be claimed. statCount passes an
 * event to calObj, copies the counters back and calls complete when the target is met; claim or
 * claimRepeatTaskCompeletely follows. calObj and the count fields hold the same numbers, so code
 * that sets count itself has to call reloadCounter afterwards. Daily tasks are claimed by status
 * and stay claimed until a reset, while repeating tasks are claimed by count and keep what exceeds
 * the target.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.BattlePass;

/// <summary>One task of the pass: its progress towards the target and whether it was claimed.</summary>
public sealed class BpTaskData
    : ConfigRowData<BpTaskConfig>,
        ITask,
        Zenthra.Systems.RedDot.IRedDotSource
{
    public string? redDotType => null;

    private const string NumberColor = "#FF6600";

    public double count { get; private set; }
    public double count2 { get; private set; }

    /// <summary>0 open, 1 completed and claimable, 2 claimed (daily tasks only).</summary>
    public int status { get; private set; }

    public CalObject calObj { get; private set; } = null!;

    /// <summary>For a daily task the day window, whose remaining time runs to the daily reset.</summary>
    public OpenData? openData { get; private set; }

    private DescObject? _descObj;

    /// <summary>The description, with the target and the progress filled in on every read.</summary>
    public DescObject descObj => _descObj ??= makeDesc();

    public string? localizedDesc => descObj.getResult();

    public int taskType => config.type;

    public bool isDay => config.Category == BpTask.Day;

    public bool isRepeat => config.Category == BpTask.Repeat;

    public event Action<BpTaskData>? completeAction;
    public event Action<BpTaskData>? claimAction;
    public event Action<BpTaskData>? resetAction;
    public event Action? setDirtyAction;

    public override void initialize()
    {
        base.initialize();
        calObj = new CalObject();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        count = 0;
        count2 = 0;
        status = 0;
        reloadCounter();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        count = DictionaryConvert.doubleValue(parameters, "c", 0);
        count2 = DictionaryConvert.doubleValue(parameters, "c2", 0);
        reloadCounter();
    }

    protected override void updateValue()
    {
        // The cached description was built from the config's text, so it is dropped here and built
        // again on the next read.
        _descObj = null;
        openData = isDay ? OpenDataHandler.Instance.dataRoot?.getData(OpenId.Day) : null;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setDouble(cacheData, "c", count, 0);
        DictionaryConvert.setDouble(cacheData, "c2", count2, 0);
        return base.toCacheData();
    }

    private DescObject makeDesc()
    {
        var desc = new DescObject(config.Desc, true);
        desc.add("[count]", () => LongConvert.colorString(config.count, NumberColor));
        desc.add("[currCount]", () => LongConvert.colorString(calObj.count, NumberColor));
        return desc;
    }

    /// <summary>
    /// Without this step calObj would go on from its old numbers, and the next statCount would copy
    /// them over count and count2.
    /// </summary>
    private void reloadCounter() =>
        calObj.reload(count, config.count, count2, config.index, config.cal);

    /// <summary>Counts one event: (counter result, counts changed, completed by this event).</summary>
    public (int result, bool changed, bool completed) statCount(
        TaskParameters ps,
        Action<string, int, bool>? onComplete,
        string module
    )
    {
        // A daily task stops counting once it is completed; a repeating one goes on in status 1,
        // so surplus progress adds up to further claims.
        if ((isDay && status != 0) || config.type != ps.type)
            return (CalResult.None, false, false);
        int result = calObj.statCount(ps.cnt, ps.cnt2);
        // Compared before the copy below, which makes both sides equal.
        bool changed = calObj.count != count || calObj.count2 != count2;
        count = calObj.count;
        count2 = calObj.count2;
        bool completed = false;
        // complete succeeds only from status 0, so onComplete is not called again for a task that
        // still waits for its claim.
        if (result == CalResult.Complete && complete())
        {
            onComplete?.Invoke(module, id, true);
            completed = true;
        }
        return (result, changed, completed);
    }

    public bool complete()
    {
        if (status != 0)
            return false;
        status = 1;
        completeAction?.Invoke(this);
        setDirtyAction?.Invoke();
        return true;
    }

    /// <summary>Claims the task once; false when it is not claimable or of an unknown category.</summary>
    public bool claim()
    {
        if (isDay)
        {
            if (status != 1)
                return false;
            status = 2;
        }
        else if (isRepeat)
        {
            // With a target of 10 and a count of 25, the first claim leaves 15, so the task counts
            // as completed again with status 1; the second leaves 5 and puts status back to 0. The
            // target check keeps a task with a target of 0 from being claimed without end.
            if (config.count <= 0 || count < config.count)
                return false;
            takeOneTarget();
            if (count >= config.count)
            {
                status = 1;
                completeAction?.Invoke(this);
            }
            else
                status = 0;
        }
        else
            return false;
        claimAction?.Invoke(this);
        setDirtyAction?.Invoke();
        return true;
    }

    /// <summary>Claims a repeating task as often as its count allows; the number of claims.</summary>
    public int claimRepeatTaskCompeletely()
    {
        if (!isRepeat)
            return 0;
        // A count of 25 against a target of 10 gives 2 claims and leaves 5. claimAction is raised
        // once for the whole batch, and the return value tells how many claims it held.
        int claims = 0;
        // A target of 0 or less would never run out; such a task pays nothing.
        while (config.count > 0 && count >= config.count)
        {
            takeOneTarget();
            claims++;
        }
        claimAction?.Invoke(this);
        setDirtyAction?.Invoke();
        status = 0;
        return claims;
    }

    private void takeOneTarget()
    {
        // The surplus is kept and count2 stays as it is; the reload makes calObj count on from the
        // lower number.
        count -= config.count;
        reloadCounter();
    }

    public void reset()
    {
        count = 0;
        count2 = 0;
        status = 0;
        reloadCounter();
        resetAction?.Invoke(this);
        setDirtyAction?.Invoke();
    }

    public bool isNew =>
        isDay ? status == 1
        : isRepeat ? config.count > 0 && count >= config.count
        : false;
}
