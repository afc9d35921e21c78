using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>A board row: a ranked entry, or the player himself from his local card while he is unranked.</summary>
public partial class RankCellNode
{
    public EducationNode? mainNode { get; private set; }
    public EducationData? mainData => mainNode?.mainData;
    public RankUserModel? rankUserModel { get; private set; }
    public PlayerModel? localPlayerModel { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    /// <summary>
    /// A ranked entry. One whose player has left the game comes without a card: it keeps its place and progress
    /// with an empty portrait and no name, rather than what the recycled row last showed of someone else.
    /// </summary>
    public void reloadByRank(EducationNode? node, RankUserModel? entry, int battleMode)
    {
        mainNode = node;
        rankUserModel = entry;
        if (entry == null)
            return;
        localPlayerModel = null;
        noRank.SelectedIndex = 0;
        if (entry.Player is { } card)
        {
            RankCards.showAvatar(userAvatarNode.content, card, mainData);
            userAvatarNode.isEmpty.SelectedIndex = 0;
            nameLabel.Text = card.shownName;
        }
        else
        {
            userAvatarNode.isEmpty.SelectedIndex = 1;
            nameLabel.Text = "";
        }
        rankLabel.Text = RankEntryText.rank(entry.No);
        if (battleMode is RankWindow.ChapterMode or RankWindow.EndlessMode)
            scoreLabel.Text = RankEntryText.score(entry.Count, battleMode);
    }

    public void reloadByLocal(EducationNode? node, PlayerModel? card, int battleMode)
    {
        mainNode = node;
        localPlayerModel = card;
        if (card == null)
            return;
        rankUserModel = null;
        noRank.SelectedIndex = 1;
        RankCards.showAvatar(userAvatarNode.content, card, mainData);
        userAvatarNode.isEmpty.SelectedIndex = 0;
        nameLabel.Text = card.shownName;
        scoreLabel.Text = RankEntryText.localScore(
            battleMode == RankWindow.EndlessMode ? card.EndlessPassedStage : card.ChapterId,
            battleMode
        );
    }

    public void onClickAction()
    {
        if (rankUserModel?.Player is { } card)
            RankCards.openCard(card);
        else if (localPlayerModel != null)
            RankCards.openCard(localPlayerModel);
    }
}
