/*
 * Holds one entry of ChapterModeConfig.duelStage, with its length and its reward list read from
 * the same parameter dictionary.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>One timed stage of a duel chapter and the box it pays.</summary>
public sealed class ChapterModeDuelStageConfig : NSConfigObject
{
    public float duration { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        duration = DictionaryConvert.floatValue(parameters, "duration", 0f);
        // The list is built from the nested "reward" dictionary, with null passed on when that is
        // absent.
        reward = new SimpleRewardListConfig(
            DictionaryConvert.dictionaryValue(parameters, "reward", null)
        );
    }
}
