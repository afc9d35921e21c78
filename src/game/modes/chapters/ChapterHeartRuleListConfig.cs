/*
 * Holds one ChapterHeartRuleConfig, replaced from the "heartRule" entry when parameters are
 * loaded; until then it is a blank rule whose fortuneRuleStartIndex is -1.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The heart rule of one selector.</summary>
public sealed class ChapterHeartRuleListConfig : NSConfigObject
{
    public ChapterHeartRuleConfig heartRule { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        heartRule = DictionaryConvert.objectValue<ChapterHeartRuleConfig>(parameters, "heartRule");
    }
}
