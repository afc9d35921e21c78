using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.UI.CommonUI;
using Zenthra.UI.FriendUI;

namespace Zenthra.Systems.Rank.UI;

/// <summary>What every board row does with a player's public card: draw the portrait, open the card.</summary>
public static class RankCards
{
    /// <summary>A remote picture when the card has one, else the avatar it names.</summary>
    public static void showAvatar(AvatarContentNode content, PlayerModel card, EducationData? data)
    {
        content.reloadAvatar(card.getShowObj(data));
    }

    /// <summary>
    /// Opens a player's card from a board: no removal and no chapter; the card itself offers the add button to a
    /// player who is neither a friend nor already asked.
    /// </summary>
    public static void openCard(PlayerModel card) =>
        PopupManager.Instance.showWindow(
            new FriendInfoWindow(card, FriendBtnStatus.Hide, false, false)
        );
}
