using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.UI.StoreUI;

/// <summary>One cell of a pack's reward rows: a fixed reward, or a pick slot with the reward chosen for it.</summary>
public sealed class StoreItemCellObject
{
    public int type { get; init; }
    public SimpleRewardConfig? con { get; init; }
    public StoreItemSelectData? selectData { get; init; }

    /// <summary>What the cell shows: its reward, the slot's pick, or nothing for an empty slot.</summary>
    public SimpleRewardConfig? shown =>
        type == StoreItemCellType.Reward ? con : selectData?.currentRewardConfig;
}
