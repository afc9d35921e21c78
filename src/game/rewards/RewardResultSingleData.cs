namespace Zenthra.Rewards;

/// <summary>One granted item: what the player is shown, and what was really added.</summary>
public class RewardResultSingleData
{
    public SimpleRewardListConfig rewardShow { get; set; } = new();
    public SimpleRewardListConfig rewardActual { get; set; } = new();
}
