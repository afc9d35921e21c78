/*
 * Holds one fixed table of three read-only slots, built once and shared by every caller, and finds
 * a slot by its id or by its rune category.
 */
using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Systems.Runes;

/// <summary>The three slot groups of the hero page, one per rune category; the names are stored as they stand.</summary>
public sealed class RuneSlot
{
    /// <summary>
    /// Min and Max bound the ids in the table, so they must move with it when a slot is added.
    /// </summary>
    public const int Min = 1;
    public const int TM = 1;
    public const int NX = 2;
    public const int QS = 3;
    public const int Max = 3;

    private static readonly Dictionary<int, RuneSlot> Slots = new()
    {
        [TM] = new RuneSlot(TM, "天命", RuneCategory.TM),
        [NX] = new RuneSlot(NX, "内修", RuneCategory.NX),
        [QS] = new RuneSlot(QS, "奇术", RuneCategory.QS),
    };

    private RuneSlot(int id, string name, int category)
    {
        this.id = id;
        this.name = name;
        this.category = category;
    }

    public int id { get; }
    public string name { get; }
    public int category { get; }

    public static RuneSlot? GetSlot(int id) => Slots.GetValueOrDefault(id);

    /// <summary>
    /// Scans the table for the category; a miss is logged and gives null, whereas GetSlot gives
    /// null silently.
    /// </summary>
    public static RuneSlot? GetSlotByCategory(int category)
    {
        foreach (RuneSlot slot in Slots.Values)
        {
            if (slot.category == category)
                return slot;
        }
        LogUtils.Error("找不到category" + category);
        return null;
    }
}
