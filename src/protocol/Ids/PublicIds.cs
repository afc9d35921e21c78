namespace Zenthra.Protocol.Ids;

/// <summary>
/// How the nine-digit public ids are shared out. The boards' computer rivals own the first million, the duel
/// league's the last ten million, and players everything between, so an id alone says who can be asked to be a friend.
/// </summary>
public static class PublicIds
{
    /// <summary>The boards' rivals are this plus their index plus one.</summary>
    public const int BoardRivalBase = 100_000_000;

    /// <summary>The lowest id a player is given.</summary>
    public const int FirstPlayer = 101_000_000;

    /// <summary>The first id past the players': the duel league's rivals, who say yes to every friend request.</summary>
    public const int DuelRivalBase = 990_000_000;

    /// <summary>
    /// A board rival fills the rank lists and the races but has no account: no friend request can reach it.
    /// </summary>
    public static bool IsBoardRival(int orderId) =>
        orderId > BoardRivalBase && orderId < FirstPlayer;
}
