/*
 * Turns a user id into a board card, checking this instance's cache before asking the rival roster
 * or the account store.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Server.Accounts;

namespace Zenthra.Server.Boards;

/// <summary>The cards shown in board rows: players' from their own summary, rivals' from the roster; cached per reply.</summary>
internal sealed class BoardCards(AccountStore accounts, Rivals rivals)
{
    /// <summary>
    /// Null is stored too, so an id without a card is not looked up again.
    /// </summary>
    private readonly Dictionary<string, PlayerModel?> cache = new(StringComparer.Ordinal);

    public PlayerModel? Of(string userId)
    {
        if (cache.TryGetValue(userId, out PlayerModel? known))
        {
            return known?.Clone();
        }
        // "rival:12" is read from index 6 as 12; a malformed number throws instead of yielding
        // null.
        PlayerModel? card =
            userId.StartsWith("rival:", StringComparison.Ordinal)
                ? rivals.CardOf(
                    int.Parse(userId.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture)
                )
            : accounts.Get(userId) is { } user ? Features.Social.PlayerCards.Of(user)
            : null;
        cache[userId] = card;
        return card?.Clone();
    }
}
