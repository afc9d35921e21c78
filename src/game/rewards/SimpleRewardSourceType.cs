namespace Zenthra.Rewards;

/// <summary>Where a bonus on a reward's amount came from.</summary>
public enum SimpleRewardSourceType
{
    Vip = 0,
    Stage = 1,
}
