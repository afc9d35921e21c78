/*
 * Shows one reward by choosing a page for its type and filling the nested reward tile. The reload
 * method keeps what it is given and redraws from it, page first and tile second. If rewardItem is
 * not a RewardItemNode, only the page is set.
 */
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.InnUI;

/// <summary>One reward of an inn prize; a travel card says how long it lasts.</summary>
public partial class InnRewardNode
{
    public EducationNode? educationNode { get; private set; }
    public SimpleRewardConfig? reward { get; private set; }

    public void reload(EducationNode? educationNode, SimpleRewardConfig reward)
    {
        this.educationNode = educationNode;
        this.reward = reward;
        reloadView();
    }

    private void reloadView()
    {
        if (reward is not { } r)
            return;
        var item = rewardItem as RewardItemNode;
        // The guarded case must come before the plain Resource case, which would otherwise take
        // the offline card too. A type without a case leaves the page as it was.
        switch (r.rewardType)
        {
            case SimpleRewardType.Resource when r.rewardId == Resource.FreeOfflineCard:
                rewardType.SelectedPage = "offlineCard";
                timeLabel.Text = LocalizedUtils.StringForKey("30min");
                break;
            case SimpleRewardType.Resource:
                rewardType.SelectedPage = "resource";
                break;
            case SimpleRewardType.Equipment:
                rewardType.SelectedPage = "equipment";
                break;
            case SimpleRewardType.Rune:
                rewardType.SelectedPage = "rune";
                break;
            case SimpleRewardType.CardSet:
                rewardType.SelectedPage = "cardSet";
                break;
        }
        if (item == null)
            return;
        item.hideBg.SelectedIndex = r.rewardType is SimpleRewardType.Chest or SimpleRewardType.Opt
            ? 0
            : 1;
        item.reload(educationNode, r);
        // Set after the tile's own reload, so that the choices made here are the last ones
        // applied.
        item.hideLabel.SelectedIndex = 1;
        // The prize tells a travel card's time itself; the tile's own time would sit on top of it.
        bool card =
            r.rewardType == SimpleRewardType.Resource && r.rewardId == Resource.FreeOfflineCard;
        // Written for both outcomes, so a tile that showed a card gets its time back when it is
        // reused for another reward.
        item.node.timeLabel.Visible = !card;
        item.node.timeGroup.Visible = !card;
    }
}
