/*
 * Carries one entry of ChapterHeartRuleConfig.list as plain numbers read from a parameter
 * dictionary. Other classes can read them but not set them, and choosing the entry for a stage is
 * left to the reader of the list.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A band of stages (from 1) over which foes drop hearts, and the extra hearts a hurt hero earns.</summary>
public sealed class ChapterHeartRuleSingleConfig : NSConfigObject
{
    public int startIndex { get; private set; }
    public int stopIndex { get; private set; }
    public int count { get; private set; }
    public int extraCount { get; private set; }
    public float triggerExtraHealthRate { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // Every number here is read with 0 as its fallback, so a row that omits "extraCount" and
        // "triggerExtraHealthRate" carries zero for both.
        startIndex = DictionaryConvert.intValue(parameters, "startIndex", 0);
        stopIndex = DictionaryConvert.intValue(parameters, "stopIndex", 0);
        count = DictionaryConvert.intValue(parameters, "count", 0);
        extraCount = DictionaryConvert.intValue(parameters, "extraCount", 0);
        triggerExtraHealthRate = DictionaryConvert.floatValue(
            parameters,
            "triggerExtraHealthRate",
            0f
        );
    }
}
