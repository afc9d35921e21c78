/*
 * Draws one band of places and its rewards as a row of the tier reward list. reload stores the
 * node and rewards, then RankRewardBand fills the controls, and the renderer attached in
 * OnConstruct reads those stored fields for each tile.
 */
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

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
        // Set before show, which receives rewardList and the count: a tile rendered during that
        // call reads these fields, not the arguments.
        mainNode = node;
        config = band;
        rewardConfig = rewards;
        RankRewardBand.show(
            isCurrent,
            descLabel,
            countLabel,
            rewardList,
            band.label,
            rewards.count,
            current,
            no
        );
    }

    private void itemRenderer(int index, UIObject item) =>
        RankRewardBand.renderReward(mainNode, rewardConfig, index, item);
}
