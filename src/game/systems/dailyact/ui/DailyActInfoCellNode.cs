/*
 * Fills a help row in one of two forms, chosen by the reload overload that DailyActInfoNode calls
 * from its item renderer. Each form also hides or resets what the other shows, so a row can switch
 * between them.
 */
using System.Globalization;
using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.DailyActUI;

/// <summary>One row of the activity's help: a stage and its exp, or a level and its first two rewards.</summary>
public partial class DailyActInfoCellNode
{
    public void reload(string index, string reward, int isCurr, int stage, DailyActExpData? expData)
    {
        rewardLabel.Visible = true;
        rewardLabel.Text = reward;
        indexLabel.Text = index;
        this.isCurr.SelectedIndex = isCurr;
        rewardLabel1.Visible = false;
        rewardNode1.Visible = false;
        rewardLabel2.Visible = false;
        rewardNode2.Visible = false;
        // Stages up to the best one reached are dimmed: with maxStage 12, stage 12 is at half
        // alpha and 13 at full. Missing data counts as stage 0.
        Alpha = (expData?.maxStage ?? 0) < stage ? 1f : 0.5f;
    }

    public void reload(
        EducationNode? node,
        string index,
        SimpleRewardListConfig rewards,
        bool isCurr,
        bool hasClaimed
    )
    {
        rewardLabel.Visible = false;
        indexLabel.Text = index;
        show(node, rewards, 0, rewardNode1, rewardLabel1);
        show(node, rewards, 1, rewardNode2, rewardLabel2);
        this.isCurr.SelectedIndex = isCurr ? 1 : 0;
        Alpha = hasClaimed ? 0.5f : 1f;
    }

    private static void show(
        EducationNode? node,
        SimpleRewardListConfig rewards,
        int i,
        RewardItemNode item,
        Engine.UI.UIText label
    )
    {
        bool has = rewards.count > i;
        item.Visible = has;
        label.Visible = has;
        // Returns before rewards[i] is read, so a list with one reward or none is fine.
        if (!has)
            return;
        item.reload(node, rewards[i]);
        item.hideBg.SelectedIndex = 1;
        item.hideLabel.SelectedIndex = 1;
        item.hideName.SelectedIndex = 1;
        label.Text = rewards[i].count.ToString(CultureInfo.InvariantCulture);
    }
}
