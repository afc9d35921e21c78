/*
 * Stores the chest id while parsing and turns it into contents in reload, which the chapter row
 * calls after the table has read its chestReward.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>Which of the mode's chests a chapter's chest foes carry.</summary>
public sealed class ChapterChestRewardRuleConfig : NSConfigObject
{
    public int rewardId { get; private set; }
    public SimpleRewardListConfig? reward { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        rewardId = DictionaryConvert.intValue(parameters, "rewardId", 0);
    }

    /// <summary>
    /// An id with no chest gives null; otherwise this is the table's own list, not a copy.
    /// </summary>
    public void reload(ChapterConfigRoot configRoot) =>
        reward = configRoot.chestReward.reward.GetValueOrDefault(rewardId)?.reward;
}
