using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A run that starts with this book fortune blocks from this stage on.</summary>
public sealed class ChapterFortuneRuleConfig : NSConfigObject
{
    public int fortuneId { get; private set; }
    public int startIndex { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        fortuneId = DictionaryConvert.intValue(parameters, "fortuneId", 0);
        startIndex = DictionaryConvert.intValue(parameters, "startIndex", 0);
    }
}
