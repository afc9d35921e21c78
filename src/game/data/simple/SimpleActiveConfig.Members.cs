using System;
using Google.Protobuf.Collections;
using Zenthra.Rewards;

namespace Zenthra.Data;

public sealed partial class SimpleActiveConfig
{
    public RepeatedField<double> list => List;
    public MapField<int, SimpleActiveRewardConfig> rewards => Reward;
    public string type => Type;

    /// <summary>
    /// Numbers each tier by its key and builds its rewards, then scales the need counts by the rate, each to a
    /// whole number of points (rounded down in single precision).
    /// </summary>
    public void reload(float rate)
    {
        foreach (var (key, tier) in Reward)
        {
            tier.Id = key;
            tier.reload();
        }
        for (int i = 0; i < List.Count; i++)
            List[i] = (int)MathF.Floor((float)(List[i] * rate));
    }
}

public sealed partial class SimpleActiveRewardConfig
{
    public int id => Id;

    /// <summary>The tier's rewards as a list, richest kind first; null until <see cref="reload"/>.</summary>
    public SimpleRewardListConfig? reward { get; set; }

    public void reload()
    {
        var built = new SimpleRewardListConfig();
        built.initializeByMapField(Reward);
        built.sort(static (a, b) => b.rewardType.CompareTo(a.rewardType));
        reward = built;
    }
}
