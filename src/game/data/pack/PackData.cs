using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net;

namespace Zenthra.Data.Pack;

/// <summary>The tables waiting for upload to the server, kept only on the device.</summary>
public sealed class PackData : UnitSimpleData<PackConfig>
{
    /// <summary>How far a new pack time lies beyond the last one known, so that no two are equal.</summary>
    public const double TimestampStep = 0.001;

    /// <summary>Tables waiting for upload: table name to stored text.</summary>
    public Dictionary<string, string> datas { get; private set; } = null!;

    /// <summary>Tables of the upload in flight.</summary>
    public Dictionary<string, string> tmpDatas { get; private set; } = null!;

    /// <summary>Server time of the latest table handed to the pack, in seconds.</summary>
    public double timestamp;

    /// <summary>The server's pack time seen at the last login; not saved.</summary>
    public double serverTimestamp { get; private set; }

    public override void initialize()
    {
        base.initialize();
        datas = new Dictionary<string, string>();
        tmpDatas = new Dictionary<string, string>();
        timestamp = 0;
    }

    public void noteServerTimestamp(double serverPackTime) =>
        serverTimestamp = Math.Max(0, serverPackTime);

    /// <summary>
    /// Records a table's newest text. The time never repeats nor goes back: a change in the same
    /// second as the last upload, or after the clock went back, still counts as newer at login.
    /// </summary>
    public void record(string key, string text, double now)
    {
        timestamp = Math.Max(now, Math.Max(timestamp, serverTimestamp) + TimestampStep);
        datas[key] = text;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        readTexts(DictionaryConvert.dictionaryValue(parameters, "datas", null), datas);
        readTexts(DictionaryConvert.dictionaryValue(parameters, "tmpDatas", null), tmpDatas);
        // An upload cut short by the end of the process goes back into the waiting tables; newer texts win.
        if (tmpDatas.Count > 0)
        {
            foreach (var pair in tmpDatas)
                datas.TryAdd(pair.Key, pair.Value);
            tmpDatas.Clear();
        }
        timestamp = DictionaryConvert.doubleValue(parameters, "timestamp", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["datas"] = datas;
        cacheData["tmpDatas"] = tmpDatas;
        cacheData["timestamp"] = timestamp;
        return base.toCacheData();
    }

    private static void readTexts(
        Dictionary<string, object?>? saved,
        Dictionary<string, string> into
    )
    {
        if (saved == null)
            return;
        foreach (var pair in saved)
            into[pair.Key] = ObjectConvert.toString(pair.Value, "") ?? "";
    }
}
