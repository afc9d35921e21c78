using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Handlers;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;

namespace Zenthra.Systems.Duel;

/// <summary>The duel league's tiers: each tier's title, how many top places go up, and its reward bands.</summary>
public sealed partial class DuelRankConfigRoot : IConfigRootReload
{
    public IReadOnlyDictionary<int, DuelRankConfig> configs => Config;

    public int openId => OpenId;

    /// <summary>The tier's row; every tier below 2 (0 = not placed yet) is looked up as tier 1.</summary>
    public DuelRankConfig? getConfig(int tier) => Config.GetValueOrDefault(DuelRank.clamp(tier));

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class DuelRankConfig
{
    public int id => Id;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    /// <summary>Places promoted at settlement, as a whole number; 0 or less hides the promotion line.</summary>
    public int increaseCount => (int)Increase;

    public void reload() { }
}

public sealed partial class DuelRankStageConfig
{
    /// <summary>Both ends count; an end of 0 leaves the band open upwards.</summary>
    public bool contains(int place) => place >= BeginIndex && (EndIndex == 0 || place <= EndIndex);

    public string label =>
        EndIndex == 0 ? string.Format(CultureInfo.InvariantCulture, "{0}+", BeginIndex)
        : EndIndex == BeginIndex ? BeginIndex.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", BeginIndex, EndIndex);

    public SimpleRewardListConfig rewardList()
    {
        var list = new SimpleRewardListConfig();
        list.initializeByMapField(Reward);
        return list;
    }
}

/// <summary>Duel tiers: 1 is the lowest group, a larger number a higher one.</summary>
public static class DuelRank
{
    public const int TierMin = 1;
    public const int Tier1 = 1;
    public const int Tier2 = 2;
    public const int Tier3 = 3;
    public const int Tier4 = 4;
    public const int TierMax = 4;

    public static int clamp(int tier) => tier < Tier2 ? Tier1 : tier;
}
