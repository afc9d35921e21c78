/*
 * Builds the one table of six slots, ids 1 to 6, behind a private constructor, and looks slots up
 * by id, where a miss quietly gives null, or by category, where a miss is also logged.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation;

namespace Zenthra.Systems.Equipment;

/// <summary>One of the hero's six equipment slots; each slot takes the category of the same id.</summary>
public sealed class EquipmentSlot
{
    public const int Min = 1;
    public const int Weapon = 1;
    public const int Ring = 2;
    public const int Acc = 3;
    public const int Helmet = 4;
    public const int Armor = 5;
    public const int Boot = 6;
    public const int Max = 6;

    /// <summary>The "no slot" value.</summary>
    public const int NoSlot = -1;

    private EquipmentSlot(int id, string name)
    {
        this.id = id;
        this.name = name;
        category = id;
    }

    public int id { get; }
    public string name { get; }
    public int category { get; }

    public static IReadOnlyDictionary<int, EquipmentSlot> Slots { get; } =
        new Dictionary<int, EquipmentSlot>
        {
            [Weapon] = new(Weapon, "武器"),
            [Ring] = new(Ring, "戒指"),
            [Acc] = new(Acc, "配饰"),
            [Helmet] = new(Helmet, "头盔"),
            [Armor] = new(Armor, "护甲"),
            [Boot] = new(Boot, "靴子"),
        };

    public static EquipmentSlot? GetSlot(int id) => Slots.GetValueOrDefault(id);

    public static EquipmentSlot? GetSlotByCategory(int category)
    {
        // Compares the category itself instead of using it as a key, so the lookup would still
        // hold if a category differed from its slot id. Category 4 gives the helmet slot; 0 or 7
        // logs the error and gives null.
        foreach (EquipmentSlot slot in Slots.Values)
            if (slot.category == category)
                return slot;
        LogUtils.LogError("找不到category" + category.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
