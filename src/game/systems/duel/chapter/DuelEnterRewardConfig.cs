/*
 * Reads the entry chest's rule from a parameter dictionary, for DuelEnterRewardData to compare its
 * tally with and for the claim to grant from.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Duel;

/// <summary>The entry chest: earned once every <see cref="count"/> duel battles.</summary>
public sealed class DuelEnterRewardConfig : NSConfigObject
{
    public int count { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // With a count of 3, the third addCount(1) brings the tally to 3, which earns a chest and
        // restarts the tally at 0.
        count = DictionaryConvert.intValue(parameters, "count", 0);
        // A new list per load leaves one handed out earlier unchanged.
        reward = new SimpleRewardListConfig();
        reward.initializeByParameters(
            DictionaryConvert.dictionaryValue(parameters, "reward", null)
        );
    }
}

/// <summary>Defined with the entry chest; nothing reads them.</summary>
public static class DuelEnterRewardStatus
{
    public const int Unlock = 0;
    public const int Claim = 1;
}
