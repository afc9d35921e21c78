/*
 * Gathers a mode's chest data in one object, which the chapter table parses before it reloads its
 * rows, because a row's chest rule looks up its contents here.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A mode's chests: their contents, the multipliers per reward key and the parcel counts.</summary>
public sealed class ChapterChestRewardConfig : NSConfigObject
{
    public OrderedDictionary<string, ChapterChestRewardRateConfig> rate { get; private set; } =
        new();
    public Dictionary<int, ChapterChestRewardDetailConfig> reward { get; private set; } = new();
    public Dictionary<string, int> perCount { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // Kept in an ordered dictionary, unlike the two maps below, whose enumeration order must
        // not be relied on.
        rate = NamedRecords.ordered<ChapterChestRewardRateConfig>(parameters, "rate");
        // Keyed by the integer a chapter's chest rule gives as rewardId.
        reward = DictionaryConvert.objectDictValueByDict<ChapterChestRewardDetailConfig>(
            parameters,
            "reward"
        );
        perCount = DictionaryConvert.stringIntDictValue(parameters, "perCount");
    }
}
