/*
 * Turns an account record and its stored JSON text into a protobuf card. Of sets the order id and
 * login time from the record, then copies fields out of the document Parse opens. Text and Number
 * check each value's kind first, so an absent or mistyped field falls back to a default instead of
 * throwing.
 */
using System.Text.Json;
using Zenthra.Account;
using Zenthra.Server.Accounts;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// The public card of a player as the social replies carry it, from the summary the player last sent. The name on it
/// is only the one the player shows; the name an account logs in by is never on it.
/// </summary>
internal static class PlayerCards
{
    public static PlayerModel Of(UserRecord user)
    {
        var card = new PlayerModel
        {
            OrderId = user.OrderId,
            LastLoginTime = (int)user.LastLoginTime,
        };
        using JsonDocument document = Parse(user.Card);
        JsonElement root = document.RootElement;
        // Valid JSON may still be an array or a bare value, and TryGetProperty throws on those, so
        // the card leaves with its record fields alone.
        if (root.ValueKind != JsonValueKind.Object)
            return card;
        if (Text(root, "userName") is { Length: > 0 } name)
            card.UserName = name;
        // Protobuf string fields refuse null, so a missing address becomes empty text.
        card.AvatarUrl = Text(root, "avatarUrl") ?? "";
        // The cast drops any fraction: 7.9 becomes 7.
        card.AvatarId = (int)Number(root, "avatarId");
        card.Attack = Number(root, "attack");
        card.Health = Number(root, "health");
        card.ChapterId = (int)Number(root, "chapterId");
        if (
            root.TryGetProperty("equipment", out JsonElement pieces)
            && pieces.ValueKind == JsonValueKind.Array
        )
        {
            // An element that is no object still adds a piece, with every number 0.
            foreach (JsonElement piece in pieces.EnumerateArray())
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
        if (
            root.TryGetProperty("rune", out JsonElement runes)
            && runes.ValueKind == JsonValueKind.Array
        )
        {
            foreach (JsonElement rune in runes.EnumerateArray())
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
    /// Malformed text yields an empty object, so the caller has a document to read and dispose
    /// either way.
    /// </summary>
    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return JsonDocument.Parse("{}");
        }
    }

    private static string? Text(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object
        && obj.TryGetProperty(name, out JsonElement value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>
    /// A literal too large for a double, such as 1e999, can parse as infinity; the finite check
    /// turns it into 0.
    /// </summary>
    private static double Number(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object
        && obj.TryGetProperty(name, out JsonElement value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetDouble(out double number)
        && double.IsFinite(number)
            ? number
            : 0;
}
