/*
 * Holds one entry of ChapterStageRuleListConfig.stageRule as three integers, each read with 0 as
 * its fallback.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A run of stage positions, startIndex to stopIndex inclusive, all in one phase.</summary>
public sealed class ChapterStageRuleConfig : NSConfigObject
{
    public int startIndex { get; private set; }
    /// <summary>
    /// Inclusive, so a rule from 3 to 5 spans three positions, and equal bounds span a single one.
    /// </summary>
    public int stopIndex { get; private set; }
    public int phase { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        startIndex = DictionaryConvert.intValue(parameters, "startIndex", 0);
        stopIndex = DictionaryConvert.intValue(parameters, "stopIndex", 0);
        phase = DictionaryConvert.intValue(parameters, "phase", 0);
    }
}
