/*
 * Draws one place of the podium from the board in the node's data root and opens that player's
 * card on a tap. DuelRankNode calls reload with a zero-based place. A place that can't be filled
 * sets the empty controller to 1 and leaves the earlier texts and playerModel in place, so
 * openCard tests the controller as well as the model before it shows anything.
 */
using Zenthra.Account;
using Zenthra.Foundation.Convert;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;
using Zenthra.UI.FriendUI;

namespace Zenthra.UI.TrialUI;

/// <summary>One of the group's top three; a tap opens that player's card.</summary>
public partial class DuelRankLeaderNode
{
    public EducationNode? mainNode { get; private set; }
    public PlayerModel? playerModel { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(openCard);
    }

    /// <summary>Shows a place of the board; the player's own card replaces theirs when they hold it.</summary>
    public void reload(EducationNode node, int place, PlayerModel? own)
    {
        mainNode = node;
        DuelRankModel? model = node.mainData.duelRankDataRoot?.model;
        if (
            model == null
            || place >= model.Users.Count
            || model.Users[place]?.Player is not { } card
        )
        {
            empty.SelectedIndex = 1;
            return;
        }
        DuelRankUserModel user = model.Users[place];
        // The portrait and the tapped card come from own when it is given, while the name stays
        // that of the board's card.
        playerModel = own ?? card;
        FriendAvatar.show(userAvatarNode, playerModel.getShowObj(node.mainData));
        nameLabel.Text = card.shownName;
        scoreLabel.Text = ObjectConvert.toMPLString(user.Damage);
        empty.SelectedIndex = 0;
    }

    private void openCard()
    {
        if (empty.SelectedIndex == 0 && playerModel != null)
            PopupManager.Instance.showWindow(
                new FriendInfoWindow(playerModel, FriendBtnStatus.Hide, false, false)
            );
    }
}
