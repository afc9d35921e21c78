namespace Zenthra.Account;

/// <summary>The statistics table: how many ad entries a day the coin and duel chapters allow.</summary>
public sealed partial class StatisticConfig
{
    public int coinChapterAdsCount => CoinChapterAdsCount;
    public int duelChapterAdsCount => DuelChapterAdsCount;
}
