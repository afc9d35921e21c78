using Zenthra.Systems.Friends;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.FriendUI;

/// <summary>Another player's portrait: their own picture when they have one, else their chosen avatar.</summary>
public static class FriendAvatar
{
    public static void show(UserAvatarNode node, FriendShowObject obj)
    {
        node.isEmpty.SelectedIndex = 0;
        node.content.reloadAvatar(obj);
    }
}
