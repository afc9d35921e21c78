/*
 * Fills one row of the reward list. PvpRankRewardWindow calls reload with a band,
 * RankRewardBand.show lays out its label and count, and itemRenderer draws the rewards one by one
 * from rewardConfig.
 */
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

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
        // Set before show gets the reward list, because itemRenderer reads this field; otherwise
        // rewards drawn during that call would come from the band shown before.
        rewardConfig = band.rewardList();
        RankRewardBand.show(
            isCurrent,
            descLabel,
            countLabel,
            rewardList,
            band.label,
            rewardConfig.count,
            current,
            no
        );
    }

    private void itemRenderer(int index, UIObject item) =>
        RankRewardBand.renderReward(mainNode, rewardConfig, index, item);
}
