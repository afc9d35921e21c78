using System;
using System.Collections.Generic;

namespace Zenthra.Rewards;

/// <summary>The items of one grant in grant order, with joined views over all of them.</summary>
public class RewardResultData
{
    public List<RewardResultSingleData> singleDatas { get; set; } = new();

    /// <summary>Everything shown, equal plain rewards summed.</summary>
    public SimpleRewardListConfig rewardShow => joined(static single => single.rewardShow, true);

    /// <summary>Everything added, equal plain rewards summed.</summary>
    public SimpleRewardListConfig rewardActual =>
        joined(static single => single.rewardActual, true);

    public SimpleRewardListConfig rewardShowNoMerge =>
        joined(static single => single.rewardShow, false);

    public SimpleRewardListConfig rewardActualNoMerge =>
        joined(static single => single.rewardActual, false);

    private SimpleRewardListConfig joined(
        Func<RewardResultSingleData, SimpleRewardListConfig> part,
        bool merged
    )
    {
        var all = new SimpleRewardListConfig();
        foreach (RewardResultSingleData single in singleDatas)
            all.add(part(single));
        if (merged)
            all.merge(false);
        return all;
    }
}
