/*
 * Puts read accessors over the inn's table rows and derives the values that the rows do not hold
 * in ready form. The root's reload walks down the tree: each dictionary key is copied into its
 * row's Id, then the row does the same for its rewards and draw steps, which build the reward list
 * and the quality sets. Until reload has run, those two derived members are empty.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Inn;

/// <summary>The inn's table: its schedule and unlock, and the reward pool and draw steps of each configuration.</summary>
public sealed partial class InnConfigRoot : ISimpleProtobufConfigRoot<InnConfig>, IConfigRootReload
{
    public IReadOnlyDictionary<int, InnConfig> configs => Config;

    public int openId => OpenId;

    public int unlockId => UnlockId;

    public InnConfig? getConfig(int id) => Config.TryGetValue(id, out InnConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            // The key overwrites whatever Id the row held, so a row found by key reports that same
            // id.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class InnConfig : IConfigRow
{
    public int id => Id;

    public IReadOnlyDictionary<int, InnRewardConfig> reward => Reward;

    public IReadOnlyDictionary<int, InnExtractConfig> extract => Extract;

    public void reload()
    {
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Extract)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class InnRewardConfig
{
    public int id => Id;

    public int quality => Quality;

    /// <summary>What the reward grants and the window shows.</summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        // A new list each time, so a second reload does not add to the entries of the first.
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class InnExtractConfig : IConfigRow
{
    public const string TypeReward = "reward";
    public const string TypeRate = "rate";

    public int id => Id;

    /// <summary>0 for a free step, else the product that pays for it.</summary>
    public int shopProductId => ShopProductId;

    public string type => Type;

    public void reload()
    {
        foreach (InnExtractRateConfig rate in ExtractRate)
            rate.reload();
    }
}

public sealed partial class InnExtractRateConfig : IWeightObject
{
    /// <summary>
    /// A Rate of 0.125 gives a weight of 12, and a positive one under 0.01 gives 0.
    /// </summary>
    public int id => Id;

    public HashSet<int> qualitys { get; private set; } = new();

    /// <summary>The rate in hundredths, truncated.</summary>
    public int weight => (int)(Rate * 100);

    /// <summary>
    /// Copying into a set drops repeated qualities, and replacing the set keeps repeated reloads
    /// from piling up.
    /// </summary>
    public void reload() => qualitys = new HashSet<int>(Quality);
}
