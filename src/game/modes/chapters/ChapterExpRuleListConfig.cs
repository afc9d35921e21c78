/*
 * Wraps one nested "expRule" record and leaves its parsing to ChapterExpRuleConfig.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The experience rule of one selector.</summary>
public sealed class ChapterExpRuleListConfig : NSConfigObject
{
    /// <summary>
    /// Until a load replaces it, this is a blank rule: no level costs, and every stage pays 0.
    /// </summary>
    public ChapterExpRuleConfig expRule { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        expRule = DictionaryConvert.objectValue<ChapterExpRuleConfig>(parameters, "expRule");
    }
}
