/*
 * Gives the loaded PvP tier table its lookups. reload stamps each row with its tier, getConfig
 * finds a row after PvpRank.clamp has raised low tiers to 1, and a row's stages hand their
 * BeginIndex and EndIndex to RankBand for the place test and the label.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Duel;

/// <summary>The ranked PvP tiers, shaped like the duel's.</summary>
public sealed partial class PvpRankConfigRoot : IConfigRootReload
{
    public IReadOnlyDictionary<int, PvpRankConfig> configs => Config;

    public int openId => OpenId;

    /// <summary>
    /// Null when the table has no such row; clamp sets no upper limit, so a tier above the table
    /// also ends here.
    /// </summary>
    public PvpRankConfig? getConfig(int tier) => Config.GetValueOrDefault(PvpRank.clamp(tier));

    public void reload()
    {
        // The tier is the dictionary key, so it is copied into the row for code that holds a row
        // without its key.
        foreach (var pair in Config)
            pair.Value.Id = pair.Key;
    }
}

public sealed partial class PvpRankConfig
{
    public int id => Id;

    public string localizedName => LocalizedUtils.StringForKey(Name);
}

public sealed partial class PvpRankStageConfig
{
    public bool contains(int place) => RankBand.contains(BeginIndex, EndIndex, place);

    public string label => RankBand.label(BeginIndex, EndIndex);

    public Zenthra.Rewards.SimpleRewardListConfig rewardList() => RankBand.rewards(Reward);
}

/// <summary>PvP tiers 1 to 6; a tier below 2 is shown as tier 1.</summary>
public static class PvpRank
{
    public const int TierMin = 1;
    public const int Tier1 = 1;
    public const int Tier2 = 2;
    public const int Tier3 = 3;
    public const int Tier4 = 4;
    public const int Tier5 = 5;
    public const int Tier6 = 6;
    public const int TierMax = 6;

    /// <summary>
    /// Bounds the low end alone: -1, 0 and 1 give 1, 4 gives 4, and 9 stays 9, so callers that need
    /// a ceiling must apply TierMax themselves.
    /// </summary>
    public static int clamp(int tier) => tier < Tier2 ? Tier1 : tier;
}

/// <summary>The same progress as a duel period's.</summary>
public static class PvpPeriodStatus
{
    public const int None = 0;
    public const int Upload = 1;
    public const int NeedGetReward = 2;
    public const int NeedClaimReward = 3;
    public const int NeedAckReward = 4;
    public const int AckComplete = 5;
    public const int PrepareClaimReward = 6;
}
