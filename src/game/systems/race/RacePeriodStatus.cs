namespace Zenthra.Systems.Race;

/// <summary>Where one race period stands, from below the ranking to its acknowledged settlement; it only grows.</summary>
public static class RacePeriodStatus
{
    public const int RankLocked = 0;
    public const int RankUnlocked = 1;
    public const int NeedGetReward = 2;
    public const int NeedClaimReward = 3;
    public const int NeedAckReward = 4;
    public const int AckComplete = 5;
}
