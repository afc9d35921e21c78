using Zenthra.Rewards;

namespace Zenthra.UI.GameResultsUI;

/// <summary>One reward of the run; OK flies it to its counter.</summary>
public partial class GameResultsRewardCellNode : IShownReward
{
    public SimpleRewardConfig? shownReward { get; set; }
}
