using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.TrialUI;

/// <summary>One band of places and what it pays.</summary>
public partial class DuelRankRewardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public DuelRankStageConfig? config { get; private set; }
    public SimpleRewardListConfig rewardConfig { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = itemRenderer;
    }

    public void reload(
        EducationNode? node,
        DuelRankStageConfig band,
        SimpleRewardListConfig rewards,
        bool current,
        int no
    )
    {
        mainNode = node;
        config = band;
        rewardConfig = rewards;
        isCurrent.SelectedIndex = current ? 1 : 0;
        if (current)
            descLabel.Text = LocalizedUtils.Format(
                "(当前:{0})",
                no.ToString(CultureInfo.InvariantCulture)
            );
        countLabel.Text = band.label;
        rewardList.NumItems = 0;
        rewardList.NumItems = rewards.count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode tile && index < rewardConfig.count)
            tile.reload(mainNode, rewardConfig[index]);
    }
}
