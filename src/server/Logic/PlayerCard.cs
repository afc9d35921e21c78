using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zenthra.Server.Logic;

/// <summary>The public player card that others see: a few checked members of the player's own summary.</summary>
internal static class PlayerCard
{
    private const int MaxItems = 64;

    // Attack and health are shown as they stand; far beyond any hero's figures is not one.
    private const double MaxFigure = 1e15;

    // Ids, slots and levels travel as 32-bit whole numbers in every reply that carries a card.
    private static readonly HashSet<string> WholeMembers = ["avatarId", "chapterId"];

    /// <summary>The members a client may set, each with the JSON kind its value must have.</summary>
    private static readonly Dictionary<string, JsonValueKind> Members = new()
    {
        ["userName"] = JsonValueKind.String,
        ["avatarId"] = JsonValueKind.Number,
        ["avatarUrl"] = JsonValueKind.String,
        ["attack"] = JsonValueKind.Number,
        ["health"] = JsonValueKind.Number,
        ["chapterId"] = JsonValueKind.Number,
        ["equipment"] = JsonValueKind.Array,
        ["rune"] = JsonValueKind.Array,
    };

    /// <summary>The card with the update's members taken over; null when a member is unknown or of the wrong kind.</summary>
    public static JsonObject? Update(JsonObject card, JsonObject update, int maxTextLength)
    {
        var result = (JsonObject)card.DeepClone();
        foreach ((string name, JsonNode? value) in update)
        {
            if (
                !Members.TryGetValue(name, out JsonValueKind kind)
                || value is null
                || value.GetValueKind() != kind
            )
            {
                return null;
            }
            if (kind == JsonValueKind.String && value.GetValue<string>().Length > maxTextLength)
            {
                return null;
            }
            if (kind == JsonValueKind.Array && !ValidItems(value.AsArray()))
            {
                return null;
            }
            if (
                kind == JsonValueKind.Number
                && !(WholeMembers.Contains(name) ? IsWhole(value) : IsFigure(value))
            )
            {
                return null;
            }
            result[name] = value.DeepClone();
        }
        return result;
    }

    /// <summary>The card without the named members; null when a name is not a card member.</summary>
    public static JsonObject? Forget(JsonObject card, JsonArray keys)
    {
        var result = (JsonObject)card.DeepClone();
        foreach (JsonNode? key in keys)
        {
            if (
                key is null
                || key.GetValueKind() != JsonValueKind.String
                || !Members.ContainsKey(key.GetValue<string>())
            )
            {
                return null;
            }
            result.Remove(key.GetValue<string>());
        }
        return result;
    }

    private static bool IsWhole(JsonNode value) =>
        value.AsValue().TryGetValue(out double number)
        && number is >= 0 and <= int.MaxValue
        && Math.Floor(number) == number;

    private static bool IsFigure(JsonNode value) =>
        value.AsValue().TryGetValue(out double number) && number is >= 0 and <= MaxFigure;

    // Equipment and rune entries are small objects of whole numbers.
    private static bool ValidItems(JsonArray items)
    {
        if (items.Count > MaxItems)
        {
            return false;
        }
        foreach (JsonNode? item in items)
        {
            if (item is not JsonObject entry)
            {
                return false;
            }
            foreach ((string _, JsonNode? field) in entry)
            {
                if (
                    field is null
                    || field.GetValueKind() != JsonValueKind.Number
                    || !IsWhole(field)
                )
                {
                    return false;
                }
            }
        }
        return true;
    }
}
