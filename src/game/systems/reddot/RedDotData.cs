/*
 * Keeps flags by key and turns them into nested dictionaries for saving and back again. Loading
 * builds one record per saved entry; getData then hands out records, making missing ones on
 * demand, so callers get no null. A record raises setDirtyAction when its flag turns, which is how
 * a tree object that has it as source learns of the change. On saving, the root asks the raised
 * records for their dictionaries and stores these under DatasKey.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.RedDot;

/// <summary>One saved "something new here" flag: raised when a task completes, lowered once the player has seen it.</summary>
public sealed class RedDotData : NSObject, IRedDotSource
{
    public bool isNew { get; private set; }

    public event Action? setDirtyAction;

    public string? redDotType => null;

    public Dictionary<string, object?> cacheData { get; private set; } = null!;

    public override void init()
    {
        base.init();
        cacheData = new Dictionary<string, object?>();
    }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        base.initializeByParameters(p);
        // Only a boolean true raises the flag: a missing entry, null or a number such as 1 loads
        // as lowered.
        bool n = p != null && p.TryGetValue("n", out object? v) && v is true;
        setIsNew(n);
    }

    public void setIsNew(bool n)
    {
        // Setting the same value again raises no event, so loading a lowered flag into a fresh
        // record is silent.
        if (n == isNew)
            return;
        isNew = n;
        setDirtyAction?.Invoke();
    }

    public Dictionary<string, object?> toCacheData()
    {
        // The same dictionary is filled and returned on each call, so a result kept from earlier
        // changes with the next one.
        cacheData["n"] = isNew;
        return cacheData;
    }
}

/// <summary>The player's seen flags by key; only raised flags are written.</summary>
public sealed class RedDotDataRoot : Data.Records.UnitSimpleData<RedDotConfigRoot>
{
    public const string DatasKey = "datas";

    public Dictionary<string, RedDotData> datas { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        datas = new Dictionary<string, RedDotData>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // With no parameters, or with flags that are not a dictionary, the records stay as they
        // are.
        if (
            parameters == null
            || !parameters.TryGetValue(DatasKey, out object? raw)
            || raw is not Dictionary<string, object?> saved
        )
            return;
        foreach (KeyValuePair<string, object?> entry in saved)
        {
            var record = new RedDotData();
            // An entry that is not a dictionary is passed as null and becomes a lowered record.
            record.initializeByParameters(entry.Value as Dictionary<string, object?>);
            datas[entry.Key] = record;
        }
    }

    /// <summary>The record of <paramref name="key"/>, made lowered on first access.</summary>
    public RedDotData getData(string key)
    {
        if (!datas.TryGetValue(key, out RedDotData? record))
        {
            record = new RedDotData();
            datas[key] = record;
        }
        return record;
    }

    /// <summary>
    /// A later getData of this key makes a new, lowered record.
    /// </summary>
    public void removeData(string key) => datas.Remove(key);

    public override Dictionary<string, object?> toCacheData()
    {
        var raised = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, RedDotData> entry in datas)
        {
            // Lowered flags can be left out because getData gives a lowered record for an unknown
            // key: with a raised and b lowered, only a is written.
            if (entry.Value.isNew)
                raised[entry.Key] = entry.Value.toCacheData();
        }
        cacheData[DatasKey] = raised;
        return base.toCacheData();
    }
}

/// <summary>The red-dot table, redDot.bytes, and the player's seen flags, saved with the cloud pack.</summary>
public sealed class RedDotDataHandler
    : SimpleProtoBufDataHandler<RedDotConfigRoot, RedDotDataRoot, RedDotDataHandler>
{
    public override string module => EduModule.RedDot;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
