using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>One segment of a reward's growth: from its first chapter on, addCount for every chapterCount chapters.</summary>
public sealed class ChapterRewardDetailParamsConfig : NSConfigObject
{
    public int startIndex { get; private set; }
    public int chapterCount { get; private set; }
    public double addCount { get; private set; }

    /// <summary>addCount for each whole step of chapterCount chapters in a span; a zero step pays nothing.</summary>
    public double pay(int span) => chapterCount == 0 ? 0 : addCount * (span / chapterCount);

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        startIndex = DictionaryConvert.intValue(parameters, "startIndex", 0);
        chapterCount = DictionaryConvert.intValue(parameters, "chapterCount", 0);
        addCount = DictionaryConvert.doubleValue(parameters, "addCount", 0);
    }
}
