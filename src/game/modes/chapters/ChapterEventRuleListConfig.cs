using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The event rules of one selector, by event key in file order.</summary>
public sealed class ChapterEventRuleListConfig : NSConfigObject
{
    public OrderedDictionary<string, ChapterEventRuleConfig> eventRule { get; private set; } =
        new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        eventRule = new OrderedDictionary<string, ChapterEventRuleConfig>();
        Dictionary<string, object?>? rules = DictionaryConvert.dictionaryValue(
            parameters,
            "eventRule",
            null
        );
        if (rules == null)
            return;
        foreach (KeyValuePair<string, object?> entry in rules)
        {
            var rule = new ChapterEventRuleConfig();
            rule.initialize(ObjectConvert.toDictionary(entry.Value, null));
            rule.key = entry.Key;
            eventRule[entry.Key] = rule;
        }
    }
}
