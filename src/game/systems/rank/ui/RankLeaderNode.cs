using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>A podium seat of the first three; empty while the board has fewer entries.</summary>
public partial class RankLeaderNode
{
    public EducationNode? mainNode { get; private set; }
    public RankUserModel? rankUserModel { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    /// <summary>
    /// The seat of an entry, or an empty seat without one. A player who has left the game still holds his seat:
    /// it shows his progress with an empty portrait and no name, as his row in the list does.
    /// </summary>
    public void reload(EducationNode? node, int battleMode, RankUserModel? entry)
    {
        mainNode = node;
        rankUserModel = entry;
        if (entry == null)
        {
            empty.SelectedIndex = 1;
            userAvatarNode.isEmpty.SelectedIndex = 1;
            return;
        }
        empty.SelectedIndex = 0;
        if (entry.Player is { } card)
        {
            userAvatarNode.isEmpty.SelectedIndex = 0;
            RankCards.showAvatar(userAvatarNode.content, card, node?.mainData);
            nameLabel.Text = card.shownName;
        }
        else
        {
            userAvatarNode.isEmpty.SelectedIndex = 1;
            nameLabel.Text = "";
        }
        rankLabel.Text = RankEntryText.rank(entry.No);
        scoreLabel.Text = RankEntryText.score(entry.Count, battleMode);
    }

    public void onClickAction()
    {
        if (rankUserModel?.Player is { } card)
            RankCards.openCard(card);
    }
}
