namespace Zenthra.Systems.Duel;

/// <summary>
/// A duel period's progress: its damage waits for upload while the total is ahead of what the server took; after
/// the settlement its reward is fetched, handed over and acknowledged.
/// </summary>
public static class DuelPeriodStatus
{
    public const int None = 0;
    public const int Upload = 1;
    public const int NeedGetReward = 2;
    public const int NeedClaimReward = 3;
    public const int NeedAckReward = 4;
    public const int AckComplete = 5;
    public const int PrepareClaimReward = 6;
}
