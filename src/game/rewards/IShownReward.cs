namespace Zenthra.Rewards;

/// <summary>A list cell that shows one reward, so a window can fly it to its counter when it closes.</summary>
public interface IShownReward
{
    SimpleRewardConfig? shownReward { get; }
}
