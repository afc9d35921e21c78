/*
 * Parses a record's "eventRule" entry into rules that keep their order, then hands each rule the
 * name it is stored under.
 */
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
        eventRule = NamedRecords.ordered<ChapterEventRuleConfig>(parameters, "eventRule");
        // The rule's own parsing never sets key, so it would stay empty here; a rule stored under
        // "box" gets key "box".
        foreach (KeyValuePair<string, ChapterEventRuleConfig> entry in eventRule)
            entry.Value.key = entry.Key;
    }
}
