using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Battle.Foes;

/// <summary>The player's review of one wave; a new review replaces it and waits to be sent again.</summary>
public sealed class WaveReviewData : UnitSimpleData<WaveReviewConfig>
{
    public int status;
    public string? author;
    public string? content;
    public int timestamp;

    public override void initialize()
    {
        base.initialize();
        timestamp = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = WaveReviewStatus.None;
        timestamp = NTPManager.currentTime;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        timestamp = DictionaryConvert.intValue(parameters, "ts", 0);
        author = DictionaryConvert.stringValue(parameters, "author", null);
        content = DictionaryConvert.stringValue(parameters, "content", null);
    }

    public void reloadById(int waveId) => setId(waveId);

    public void review(string? by, string? text)
    {
        author = by;
        content = text;
        status = WaveReviewStatus.Review;
        timestamp = NTPManager.currentTime;
    }

    public void ack()
    {
        if (status == WaveReviewStatus.Review)
            status = WaveReviewStatus.Ack;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = status;
        cacheData["ts"] = timestamp;
        cacheData["author"] = author;
        cacheData["content"] = content;
        return base.toCacheData();
    }
}
