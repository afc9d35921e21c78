using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Battle.Foes;

/// <summary>The player's like of one wave: who liked it, when, and whether the server has it yet.</summary>
public sealed class WaveLikeData : UnitSimpleData<WaveLikeConfig>
{
    public int status;
    public string? author;
    public int timestamp;

    public override void initialize()
    {
        base.initialize();
        timestamp = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = WaveLikeStatus.None;
        timestamp = NTPManager.currentTime;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        timestamp = DictionaryConvert.intValue(parameters, "ts", 0);
        author = DictionaryConvert.stringValue(parameters, "author", null);
    }

    public void reloadById(int waveId) => setId(waveId);

    /// <summary>A wave is liked once: a second like changes nothing.</summary>
    public void like(string? by)
    {
        if (status != WaveLikeStatus.None)
            return;
        status = WaveLikeStatus.Like;
        author = by;
        timestamp = NTPManager.currentTime;
    }

    public void ack()
    {
        if (status == WaveLikeStatus.Like)
            status = WaveLikeStatus.Ack;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = status;
        cacheData["ts"] = timestamp;
        cacheData["author"] = author;
        return base.toCacheData();
    }
}
