using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>How many foes may stand on the field at once between two battle times, in seconds.</summary>
public sealed class ChapterEnemyLimitCountConfig : NSConfigObject
{
    public float minTime { get; private set; }
    public float maxTime { get; private set; }
    public int count { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        minTime = DictionaryConvert.floatValue(parameters, "minTime", 0f);
        maxTime = DictionaryConvert.floatValue(parameters, "maxTime", 0f);
        count = DictionaryConvert.intValue(parameters, "count", 0);
    }
}
