/*
 * Holds the ordered ChapterStageRuleConfig entries read from "stageRule"; each load replaces the
 * whole list.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The stage runs of one selector, in play order.</summary>
public sealed class ChapterStageRuleListConfig : NSConfigObject
{
    /// <summary>
    /// Order matters, since the entries are meant to be played one after another as listed.
    /// </summary>
    public List<ChapterStageRuleConfig> stageRule { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        stageRule = DictionaryConvert.objectListValue<ChapterStageRuleConfig>(
            parameters,
            "stageRule"
        );
    }
}
