using System;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.UI.CommonUI;

namespace Zenthra.Systems.Rank.UI;

/// <summary>What every board row does with a player's public card: draw the portrait, open the card.</summary>
public static class RankCards
{
    /// <summary>A remote picture when the card has one, else the avatar it names.</summary>
    public static void showAvatar(AvatarContentNode content, PlayerModel card, EducationData? data)
    {
        var shown = card.getShowObj(data);
        if (shown.avatarUrl is { } url)
            content.reloadAvatarUrl(url);
        else
            content.reloadAvatar(shown.avatarData);
    }

    /// <summary>Opens another player's card; the friends' screens own that window and set this.</summary>
    public static Action<PlayerModel>? cardOpener { get; set; }

    public static void openCard(PlayerModel card) => cardOpener?.Invoke(card);
}
