/*
 * Derives new lists from this one and leaves the source list as it was. The scaling methods copy
 * each reward before changing its amount, and the three plain rate copies share scaledCopy,
 * differing only in how they round. getDeltaReward merges and sorts deep copies of both lists,
 * then walks them side by side by sortingOrder.
 */
using System;

namespace Zenthra.Rewards;

public partial class SimpleRewardListConfig
{
    // The sort key of a list that has run out, above every real reward.
    private const int ExhaustedKey = 2_139_062_143;

    /// <summary>
    /// The new list holds the same reward instances, so a change to a reward shows in both lists;
    /// adding or removing entries does not.
    /// </summary>
    public SimpleRewardListConfig shadowCopy()
    {
        var copy = new SimpleRewardListConfig();
        copy.rewardList.AddRange(rewardList);
        return copy;
    }

    /// <summary>
    /// Hides the base member instead of overriding it, so a call through a base-typed reference
    /// does not come here.
    /// </summary>
    public new SimpleRewardListConfig deepCopy()
    {
        var copy = new SimpleRewardListConfig();
        copy.addList(this);
        return copy;
    }

    /// <summary>Every amount times <paramref name="rate"/>; rewards that come to nothing are left out.</summary>
    public SimpleRewardListConfig copyByRate(double rate, double count) =>
        scaledCopy(rate, static amount => amount);

    public SimpleRewardListConfig ceilCopyByRate(double rate, double count) =>
        scaledCopy(rate, Math.Ceiling);

    public SimpleRewardListConfig floorCopyByRate(double rate, double count) =>
        scaledCopy(rate, Math.Floor);

    private SimpleRewardListConfig scaledCopy(double rate, Func<double, double> round)
    {
        var result = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig reward in rewardList)
        {
            SimpleRewardConfig copy = reward.copy();
            // Rounding comes before the test for zero: 1 at a rate of 0.5 is dropped by floor,
            // kept as 1 by ceil and kept as 0.5 by the plain copy.
            copy.count = round(copy.count * rate);
            if (copy.count > 0)
                result.rewardList.Add(copy);
        }
        return result;
    }

    /// <summary>Scales only the rewards of <paramref name="key"/>; a rate of 0 drops them.</summary>
    public SimpleRewardListConfig copyByRateAndKey(double rate, string key)
    {
        var result = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig reward in rewardList)
        {
            SimpleRewardConfig copy = reward.copy();
            if (reward.rewardKey == key)
            {
                // Only the matching key is dropped; rewards of other keys are still copied
                // unscaled.
                if (rate == 0)
                    continue;
                copy.count = copy.count * rate;
            }
            result.rewardList.Add(copy);
        }
        return result;
    }

    public static SimpleRewardListConfig operator *(SimpleRewardListConfig list, double factor)
    {
        var result = new SimpleRewardListConfig();
        if (factor == 0)
            return result;
        foreach (SimpleRewardConfig reward in list.rewardList)
            result.rewardList.Add(reward * factor);
        return result;
    }

    /// <summary>What this list holds beyond <paramref name="other"/>, item by item.</summary>
    public SimpleRewardListConfig getDeltaReward(SimpleRewardListConfig other)
    {
        SimpleRewardListConfig mine = deepCopy();
        SimpleRewardListConfig theirs = other.deepCopy();
        mine.merge(true);
        theirs.merge(true);
        // The walk below needs both lists ascending by sortingOrder, and merge leaves them ordered
        // by kind, id and quality.
        mine.sort();
        theirs.sort();
        var delta = new SimpleRewardListConfig();
        int j = 0;
        int i = 0;
        // With 5 of key 10 and 1 of key 20 here, against 3 of key 10 and 4 of key 30, the result
        // is 2 of key 10 and 1 of key 20. Key 30 is skipped, as only the other list has it.
        while (j < mine.count || i < theirs.count)
        {
            int myKey = j < mine.count ? mine[j].sortingOrder : ExhaustedKey;
            int theirKey = i < theirs.count ? theirs[i].sortingOrder : ExhaustedKey;
            if (myKey == theirKey)
            {
                if (mine[j].count > theirs[i].count)
                {
                    // A partial surplus carries just kind, id and amount; a reward the other list
                    // lacks is copied whole.
                    delta.add(
                        new SimpleRewardConfig
                        {
                            rewardType = mine[j].rewardType,
                            rewardId = mine[j].rewardId,
                            count = mine[j].count - theirs[i].count,
                        }
                    );
                }
                j++;
                i++;
            }
            else if (myKey < theirKey)
                delta.add(mine[j++].copy());
            else
                i++;
        }
        return delta;
    }
}
