using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.TrialUI;

/// <summary>One band of arena places and what it pays.</summary>
public partial class PvpRankRewardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public PvpRankStageConfig? config { get; private set; }
    public SimpleRewardListConfig rewardConfig { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode? node, PvpRankStageConfig band, bool current, int no)
    {
        mainNode = node;
        config = band;
        rewardConfig = band.rewardList();
        isCurrent.SelectedIndex = current ? 1 : 0;
        if (current)
            descLabel.Text = LocalizedUtils.Format(
                "(当前:{0})",
                no.ToString(CultureInfo.InvariantCulture)
            );
        countLabel.Text = band.label;
        rewardList.NumItems = 0;
        rewardList.NumItems = rewardConfig.count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode tile && index < rewardConfig.count)
            tile.reload(mainNode, rewardConfig[index]);
    }
}
