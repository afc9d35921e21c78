namespace Zenthra.Systems.Rank;

/// <summary>A record reward: locked, claimable, claimed. It never goes back.</summary>
public static class RankRewardStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Claim = 2;
}
