using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Runes;

/// <summary>A rune category and the slots its runes may sit in.</summary>
public sealed class RuneCategory
{
    public const int All = -1;
    public const int None = 0;
    public const int TM = 1;
    public const int NX = 2;
    public const int QS = 3;
    public const int Max = 4;

    private static Dictionary<int, RuneCategory>? _categorys;

    public RuneCategory(int id, string nameKey, params int[] slots)
    {
        this.id = id;
        this.nameKey = nameKey;
        slotId = new SortedSet<int>(slots);
    }

    public int id { get; }
    public string nameKey { get; }

    // Looked up at each read: the categories outlive a change of language.
    public string name => LocalizedUtils.StringForKey(nameKey);

    /// <summary>The slots of the category, walked in ascending order.</summary>
    public SortedSet<int> slotId { get; }

    /// <summary>Category id to category, in id order: slots 1-2, 3-6 and 7-10.</summary>
    public static IReadOnlyDictionary<int, RuneCategory> Categorys =>
        _categorys ??= new Dictionary<int, RuneCategory>
        {
            [TM] = new RuneCategory(TM, "天命", 1, 2),
            [NX] = new RuneCategory(NX, "内修", 3, 4, 5, 6),
            [QS] = new RuneCategory(QS, "奇术", 7, 8, 9, 10),
        };

    public static string GetNameById(int id) =>
        Categorys.TryGetValue(id, out RuneCategory? category) ? category.name : "";

    /// <summary>The category whose slots hold the slot id, or none.</summary>
    public static RuneCategory? GetBySlot(int slotId)
    {
        foreach (RuneCategory category in Categorys.Values)
        {
            if (category.slotId.Contains(slotId))
                return category;
        }
        return null;
    }
}
