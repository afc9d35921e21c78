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

    public void reload() { }
}

public sealed partial class DuelRankStageConfig
{
    public bool contains(int place) => RankBand.contains(BeginIndex, EndIndex, place);

    public string label => RankBand.label(BeginIndex, EndIndex);

    public SimpleRewardListConfig rewardList() => RankBand.rewards(Reward);
}

/// <summary>
/// A band of places on a league board, as the duel and the arena tables write it: both ends count, and an end of 0
/// leaves the band open upwards.
/// </summary>
public static class RankBand
{
    public static bool contains(int begin, int end, int place) =>
        place >= begin && (end == 0 || place <= end);

    public static string label(int begin, int end) =>
        end == 0 ? string.Format(CultureInfo.InvariantCulture, "{0}+", begin)
        : end == begin ? begin.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", begin, end);

    public static SimpleRewardListConfig rewards(
        Google.Protobuf.Collections.MapField<string, double> reward
    )
    {
        var list = new SimpleRewardListConfig();
        list.initializeByMapField(reward);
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
