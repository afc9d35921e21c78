using System;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Systems.Friends;
using Zenthra.Systems.Rank;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>A player's bare portrait: a built-in avatar's icon or a picture address loaded from the network.</summary>
public partial class AvatarNode
{
    public event Action? loadBeginAction;

    /// <summary>The followed player changed avatar; raised before the new one is shown.</summary>
    public event Action? avatarChangeAction;

    public EducationNode? educationNode { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    private static PlayerData? player => PlayerDataHandler.Instance.dataRoot;

    /// <summary>Follows the player's own portrait while the main screen lives.</summary>
    public void reload(EducationNode node)
    {
        onDestroy();
        educationNode = node;
        node.onDestroyAction += onDestroy;
        if (player is { } p)
            p.changeAvatarEvent += onAvatarChange;
        onAvatarChange();
    }

    private void onAvatarChange()
    {
        if (player is not { } p)
            return;
        avatarChangeAction?.Invoke();
        if (p.avatarUrl.Length == 0)
            reloadAvatar(p.currAvatar);
        else
            reloadAvatarUrl(p.avatarUrl);
    }

    public void reloadAvatar(PlayerAvatarData? avatar)
    {
        if (avatar?.config is { } config)
            reloadAvatar(config.iconUrl);
    }

    public void reloadAvatar(string url) => iconLoader.Url = url;

    /// <summary>Another player's portrait: their picture when they have one, else their avatar.</summary>
    public void reloadAvatar(FriendShowObject shown)
    {
        if (!string.IsNullOrEmpty(shown.avatarUrl))
            reloadAvatarUrl(shown.avatarUrl);
        else
            reloadAvatar(shown.avatarData);
    }

    /// <summary>A player of a board: their picture, else the built-in icon of their avatar, 10 at the lowest.</summary>
    public void reloadPlayer(EducationNode? node, PlayerInfoObject player)
    {
        // Another player's portrait follows nothing of this player's.
        onDestroy();
        educationNode = node;
        if (!string.IsNullOrEmpty(player.avatarUrl))
            reloadAvatarUrl(player.avatarUrl);
        else
            reloadAvatar(playerIconUrl(player));
    }

    internal static string playerIconUrl(PlayerInfoObject player) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            PlayerAvatarConfig.IconFormat,
            Math.Max(player.avatarId, 10)
        );

    public void reloadAvatarUrl(string avatarUrl)
    {
        iconLoader.Url = "";
        loadBeginAction?.Invoke();
        iconLoader.Url = avatarUrl;
    }

    public void onDestroy()
    {
        if (educationNode == null)
            return;
        educationNode.onDestroyAction -= onDestroy;
        if (player is { } p)
            p.changeAvatarEvent -= onAvatarChange;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
