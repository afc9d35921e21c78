using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Systems.Rank;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>
/// A record's reward in its state. A claimable one lets the touch through to the chapter, which claims it; any
/// other one explains its reward and keeps the touch, so nothing is claimed by it.
/// </summary>
public partial class ChapterRankRewardItemNode
{
    public int rwdStatus { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onItemClick);
    }

    public void reload(EducationNode? node, SimpleRewardConfig reward, int rewardStatus)
    {
        rwdStatus = rewardStatus;
        rewardNode.reloadReward(node, reward);
        status.SelectedIndex = rewardStatus;
        rewardNode.Touchable = rewardStatus != RankRewardStatus.Unlock;
    }

    public void onItemClick(UIEventContext context)
    {
        if (rwdStatus != RankRewardStatus.Unlock)
            context.StopPropagation();
    }
}
