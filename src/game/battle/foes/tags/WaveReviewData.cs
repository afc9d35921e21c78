using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes;

/// <summary>The player's review of one wave; a new review replaces it and waits to be sent again.</summary>
public sealed class WaveReviewData : WaveMarkData<WaveReviewConfig>
{
    public string? content;

    public WaveReviewData()
        : base(WaveReviewStatus.Review, WaveReviewStatus.Ack) { }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        content = DictionaryConvert.stringValue(parameters, "content", null);
    }

    public void review(string? by, string? text)
    {
        content = text;
        mark(by);
    }

    protected override void writeMark(Dictionary<string, object?> data) =>
        data["content"] = content;
}
