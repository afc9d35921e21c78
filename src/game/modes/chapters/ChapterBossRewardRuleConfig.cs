/*
 * Reads a chapter's boss reward rule in two steps: parsing stores the list id and the draw counts,
 * then reload, called from the chapter row's own reload, finds the list in the mode's table.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A boss death pays minCount to maxCount draws from one of the mode's boss reward lists.</summary>
public sealed class ChapterBossRewardRuleConfig : NSConfigObject
{
    public int rewardId { get; private set; }
    public SimpleRewardListConfigByProtobuf? reward { get; private set; }
    public int minCount { get; private set; }
    public int maxCount { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        rewardId = DictionaryConvert.intValue(parameters, "rewardId", 0);
        minCount = DictionaryConvert.intValue(parameters, "minCount", 0);
        maxCount = DictionaryConvert.intValue(parameters, "maxCount", 0);
    }

    /// <summary>
    /// Needs configRoot.bossReward filled first; an id without an entry there leaves reward null.
    /// </summary>
    public void reload(ChapterConfigRoot configRoot) =>
        reward = configRoot.bossReward.GetValueOrDefault(rewardId);
}
