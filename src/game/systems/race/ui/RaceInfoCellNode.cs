/*
 * Fills one level row from the label, rewards and flags that RaceInfoNode.renderRow passes in,
 * with reload choosing which of two reward slots are used and show filling each one.
 */
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.RaceUI;

/// <summary>One level of the popover with up to two rewards, icons only.</summary>
public partial class RaceInfoCellNode
{
    public void reload(
        EducationNode node,
        string label,
        SimpleRewardListConfig? rewards,
        bool isCurrent,
        bool hasClaimed
    )
    {
        rewardLabel.Visible = false;
        indexLabel.Text = label;
        if (rewards is not { count: > 0 })
        {
            rewardLabel1.Visible = rewardLabel2.Visible = false;
            rewardNode1.Visible = rewardNode2.Visible = false;
            return;
        }
        // Rewards past the second are not drawn; with a single reward the second slot is hidden,
        // and show makes it visible again on a later reload.
        show(node, rewards[0], rewardNode1, rewardLabel1);
        if (rewards.count > 1)
            show(node, rewards[1], rewardNode2, rewardLabel2);
        else
            rewardLabel2.Visible = rewardNode2.Visible = false;
        // At current level 3, the row at index 2 ("Lv 3") is marked, while indexes 0 and 1 arrive
        // as claimed and are dimmed.
        isCurr.SelectedIndex = isCurrent ? 1 : 0;
        foreach (RewardItemNode item in new[] { rewardNode1, rewardNode2 })
        {
            item.hideBg.SelectedIndex = 1;
            item.hideLabel.SelectedIndex = 1;
            item.hideName.SelectedIndex = 1;
        }
        Alpha = hasClaimed ? 0.5f : 1f;
    }

    private static void show(
        EducationNode node,
        SimpleRewardConfig reward,
        RewardItemNode item,
        Engine.UI.UIText label
    )
    {
        item.Visible = label.Visible = true;
        label.Text = ObjectConvert.toString(reward.count, "") ?? "";
        item.reload(node, reward);
    }
}
