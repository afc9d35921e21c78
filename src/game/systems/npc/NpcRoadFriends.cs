using Zenthra.Battle.Core;
using Zenthra.Data;
using Zenthra.UI.BookUI;

namespace Zenthra.Systems.NpcFriendship;

/// <summary>
/// The friends a battle meets on the road are the friendship NPCs: the wanderer (gz), the companion (xtj) and the
/// bargainer (bz). A friend not made yet comes as a dark figure; a friend made since the last battle is unveiled
/// in its book window, once.
/// </summary>
public static class NpcRoadFriends
{
    /// <summary>The friendship behind an encounter, or none for an encounter that is no friend.</summary>
    public static NPCFriendshipData? friendOf(EducationData data, int option)
    {
        NPCFriendshipDataRoot? root = data.npcFriendshipDataRoot;
        return option switch
        {
            BattleCheckOption.GZ => root?.gzNPCFriendshipData,
            BattleCheckOption.XTJ => root?.xtjNPCFriendshipData,
            BattleCheckOption.BZ => root?.bzNPCFriendshipData,
            _ => null,
        };
    }

    /// <summary>Whether the figure of an encounter shows in its colours; only the three friends can be strangers.</summary>
    public static bool isUnlocked(EducationData data, int option) =>
        option is not (BattleCheckOption.GZ or BattleCheckOption.XTJ or BattleCheckOption.BZ)
        || friendOf(data, option)?.isUnlock == true;

    /// <summary>The friend as the book window sees it.</summary>
    public static IBookEventFriend? bookFriendOf(EducationData data, int option) =>
        friendOf(data, option) is { } npc ? new BookFriend(data, npc) : null;

    private sealed class BookFriend(EducationData data, NPCFriendshipData npc) : IBookEventFriend
    {
        public bool isUnlock => npc.isUnlock;
        public bool needPlayUnlockAniInBattle => npc.needPlayUnlockAniInBattle;

        public void setUnlockAniPlayedInBattle() =>
            data.setNpcFriendshipUnlockAniPlayedInBattle(npc);
    }
}
