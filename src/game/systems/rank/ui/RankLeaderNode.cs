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

    public void reload(EducationNode? node, int battleMode, RankUserModel? entry)
    {
        mainNode = node;
        rankUserModel = entry;
        if (entry?.Player is not { } card)
        {
            empty.SelectedIndex = 1;
            userAvatarNode.isEmpty.SelectedIndex = 1;
            return;
        }
        empty.SelectedIndex = 0;
        userAvatarNode.isEmpty.SelectedIndex = 0;
        RankCards.showAvatar(userAvatarNode.content, card, node?.mainData);
        rankLabel.Text = RankEntryText.rank(entry.No);
        nameLabel.Text = card.UserName;
        scoreLabel.Text = RankEntryText.score(entry.Count, battleMode);
    }

    public void onClickAction()
    {
        if (rankUserModel?.Player is { } card)
            RankCards.openCard(card);
    }
}
