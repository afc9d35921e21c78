/*
 * Builds one chest's reward list from its "reward" object; ChapterChestRewardRuleConfig.reload
 * hands out this same instance, so chapters with equal rewardId share it and a change to it
 * reaches them all.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>The contents of one kind of chest.</summary>
public sealed class ChapterChestRewardDetailConfig : NSConfigObject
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
