using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A mode's run rewards: what each reward key is worth per chapter and how the amounts split into kinds.</summary>
public sealed class ChapterRewardConfig : NSConfigObject
{
    public OrderedDictionary<string, ChapterRewardDetailConfig> detail { get; private set; } =
        new();
    public OrderedDictionary<string, ChapterRewardRuleConfig> rule { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        detail = NamedRecords.ordered<ChapterRewardDetailConfig>(parameters, "detail");
        rule = NamedRecords.ordered<ChapterRewardRuleConfig>(parameters, "rule");
    }
}
