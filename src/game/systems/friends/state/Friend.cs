using System.Collections.Generic;

namespace Zenthra.Systems.Friends;

/// <summary>The friend list's limits.</summary>
public static class Friend
{
    public const int MaxCount = 20;
    public const int MaxGiveTreasureCountByDay = 5;
}

/// <summary>Whether a received friend message has been answered.</summary>
public static class FriendApplyMsgStatus
{
    public const int None = 0;
    public const int Succ = 1;
    public const int Fail = 2;
}

/// <summary>Kinds of friend message; some carry a reward and are never answered by the game itself.</summary>
public static class FriendMsg
{
    public const int GiveTreasure = 1;
    public const int FriendChest = 5;
    public const int FriendAdd = 6;
    public const int FacebookRegister = 11;
    public const int RequestTreasure = 14;

    public static readonly HashSet<int> hasRewardTypes =
    [
        RequestTreasure,
        GiveTreasure,
        FriendChest,
        FacebookRegister,
    ];
}
