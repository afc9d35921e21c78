/*
 * Ties a reward to its owning slot for good, while the selection flag and the cell node stay
 * writable from outside.
 */
using Zenthra.Rewards;

namespace Zenthra.UI.StoreUI;

/// <summary>One candidate reward of a pick slot.</summary>
public sealed class StoreItemSelectCellObject(
    StoreItemSelectObject selectObj,
    SimpleRewardConfig reward
)
{
    public StoreItemSelectObject selectObj { get; } = selectObj;
    public SimpleRewardConfig reward { get; } = reward;
    public bool isSelect { get; set; }
    public StoreItemSelectRewardCellNode? node { get; set; }
}
