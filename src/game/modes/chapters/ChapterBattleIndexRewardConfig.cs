using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>The reward for reaching a total battle count, which is the record's id.</summary>
public sealed class ChapterBattleIndexRewardConfig : NSConfigObject
{
    public SimpleRewardListConfig reward { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        reward = new SimpleRewardListConfig(
            DictionaryConvert.dictionaryValue(parameters, "reward", null)
        );
    }
}
