/*
 * Turns a user id into the card shown beside a board row, taking rivals from the roster and
 * players from their account. A player's card combines account fields with a JSON summary that is
 * read leniently: a missing or mistyped field becomes empty text or 0 instead of failing the
 * reply. Results are cached by id, and callers receive clones.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zenthra.Account;
using Zenthra.Server.Accounts;

namespace Zenthra.Server.Boards;

/// <summary>The cards shown in board rows: players' from their own summary, rivals' from the roster; cached per reply.</summary>
internal sealed class PlayerCards(AccountStore accounts, Rivals rivals)
{
    /// <summary>
    /// Null is cached too, so an id without an account is looked up only once.
    /// </summary>
    private readonly Dictionary<string, PlayerModel?> cache = new(StringComparer.Ordinal);

    public PlayerModel? Of(string userId)
    {
        if (cache.TryGetValue(userId, out PlayerModel? known))
        {
            // One player can appear in several rows, so each gets its own copy and changing one
            // cannot alter the cached card.
            return known?.Clone();
        }
        // The prefix is six characters long, so "rival:7" gives roster index 7. Anything but a
        // whole number after it makes int.Parse throw.
        PlayerModel? card =
            userId.StartsWith("rival:", StringComparison.Ordinal)
                ? rivals.CardOf(
                    int.Parse(userId.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture)
                )
            : accounts.Get(userId) is { } user ? FromUser(user)
            : null;
        cache[userId] = card;
        return card?.Clone();
    }

    public static PlayerModel FromUser(UserRecord user)
    {
        var card = new PlayerModel
        {
            OrderId = user.OrderId,
            LastLoginTime = (int)Math.Clamp(user.LastLoginTime, 0, int.MaxValue),
            IsBlock = user.IsBlock,
        };
        // Without a readable summary the card still carries the order id, login time and block
        // flag set above.
        if (ParseCard(user.Card) is not { } summary)
        {
            return card;
        }
        card.UserName = Text(summary, "userName");
        card.AvatarId = (int)Number(summary, "avatarId");
        card.AvatarUrl = Text(summary, "avatarUrl");
        card.Attack = Number(summary, "attack");
        card.Health = Number(summary, "health");
        card.ChapterId = (int)Number(summary, "chapterId");
        foreach (JsonObject piece in Items(summary, "equipment"))
        {
            card.Equipment.Add(
                new PlayerEquipmentModel
                {
                    Id = (int)Number(piece, "id"),
                    Quality = (int)Number(piece, "quality"),
                    SlotId = (int)Number(piece, "slotId"),
                    Level = (int)Number(piece, "level"),
                }
            );
        }
        foreach (JsonObject rune in Items(summary, "rune"))
        {
            card.Rune.Add(
                new PlayerRuneModel
                {
                    Id = (int)Number(rune, "id"),
                    Quality = (int)Number(rune, "quality"),
                    SlotId = (int)Number(rune, "slotId"),
                }
            );
        }
        return card;
    }

    /// <summary>
    /// Gives null both for malformed JSON and for valid JSON that is not an object, such as an
    /// array.
    /// </summary>
    private static JsonObject? ParseCard(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Falls back to empty text rather than null, because protobuf string fields reject null.
    /// </summary>
    private static string Text(JsonObject card, string name) =>
        card[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : "";

    // Whole and fractional numbers alike; anything else, or a number out of range, reads as 0.
    private static double Number(JsonObject card, string name)
    {
        if (card[name] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number)
        {
            return 0;
        }
        double number = value.GetValue<double>();
        // The bound keeps the callers' casts to int in range: 3e9 reads as 0, while 3.9 passes and
        // the cast cuts it to 3.
        return double.IsFinite(number) && Math.Abs(number) < int.MaxValue ? number : 0;
    }

    /// <summary>
    /// A missing or non-array field yields nothing, and elements that are not objects are skipped,
    /// so one bad entry does not cost the player the rest.
    /// </summary>
    private static IEnumerable<JsonObject> Items(JsonObject card, string name)
    {
        if (card[name] is not JsonArray items)
        {
            yield break;
        }
        foreach (JsonNode? item in items)
        {
            if (item is JsonObject entry)
            {
                yield return entry;
            }
        }
    }
}
