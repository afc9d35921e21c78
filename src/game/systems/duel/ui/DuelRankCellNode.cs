using System.Globalization;
using Zenthra.Account;
using Zenthra.Foundation.Convert;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;
using Zenthra.UI.FriendUI;

namespace Zenthra.UI.TrialUI;

/// <summary>One member of the duel group; a tap opens that player's card.</summary>
public partial class DuelRankCellNode
{
    public EducationNode? mainNode { get; private set; }
    public PlayerModel? playerModel { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(openCard);
    }

    /// <summary>
    /// A member of the board. One who comes without a card keeps his place and damage with an empty portrait and
    /// no name, and a tap opens nothing, rather than what the recycled row last showed of someone else.
    /// </summary>
    public void reload(EducationNode node, DuelRankUserModel? model, PlayerModel? own)
    {
        mainNode = node;
        if (model == null)
            return;
        playerModel = own ?? model.Player;
        if (playerModel != null)
            FriendAvatar.show(userAvatarNode, playerModel.getShowObj(node.mainData));
        else
            userAvatarNode.isEmpty.SelectedIndex = 1;
        rankLabel.Text = model.No.ToString(CultureInfo.InvariantCulture);
        nameLabel.Text = model.Player?.shownName ?? "";
        scoreLabel.Text = ObjectConvert.toMPLString(model.Damage);
    }

    /// <summary>The player's own row before the board places them.</summary>
    public void reload(EducationNode node, PlayerModel? card)
    {
        mainNode = node;
        if (card == null)
            return;
        playerModel = card;
        FriendAvatar.show(userAvatarNode, card.getShowObj(node.mainData));
        nameLabel.Text = card.shownName;
    }

    private void openCard()
    {
        if (playerModel != null)
            PopupManager.Instance.showWindow(
                new FriendInfoWindow(playerModel, FriendBtnStatus.Hide, false, false)
            );
    }
}
