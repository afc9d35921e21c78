using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.UI.StoreUI;

/// <summary>One pick slot in the picking window: its candidates and the pick being edited, kept until saved.</summary>
public sealed class StoreItemSelectObject
{
    public StoreItemSelectObject(StoreItemSelectData selectData)
    {
        this.selectData = selectData;
        rewardKey = selectData.rewardKey;
        foreach (SimpleRewardConfig reward in selectData.config.reward.rewardList)
            cellObjs.Add(
                new StoreItemSelectCellObject(this, reward)
                {
                    isSelect = reward.rewardKey == rewardKey,
                }
            );
        cellObjs.Sort(static (a, b) => a.reward.rewardId.CompareTo(b.reward.rewardId));
    }

    public StoreItemSelectData selectData { get; }
    public List<StoreItemSelectCellObject> cellObjs { get; } = new();
    public StoreItemSelectCellNode? node { get; set; }
    public string? rewardKey { get; set; }
    public bool isSelect { get; set; }

    /// <summary>A pick counts only while it names one of the slot's candidates: an old key grants nothing.</summary>
    public bool hasPick => picked != null;

    /// <summary>The candidate the edited pick names, or none.</summary>
    public StoreItemSelectCellObject? picked =>
        string.IsNullOrEmpty(rewardKey)
            ? null
            : cellObjs.Find(c => c.reward.rewardKey == rewardKey);
}
