using System.Collections.Generic;

namespace Zenthra.Systems.Equipment;

/// <summary>A weapon type: what the piece in the weapon slot makes of the hero's attacks and hit sounds.</summary>
public sealed class EquipmentType
{
    public const int T0 = 0;
    public const int T1 = 1;
    public const int T2 = 2;
    public const int T3 = 3;

    public const string none = "none";

    /// <summary>Bow.</summary>
    public const string gj = "gj";

    /// <summary>Fist weapon.</summary>
    public const string qt = "qt";

    /// <summary>Sword.</summary>
    public const string jian = "jian";

    private EquipmentType(int id, string type)
    {
        this.id = id;
        this.type = type;
    }

    public int id { get; }
    public string type { get; }

    public static IReadOnlyDictionary<int, EquipmentType> Types { get; } =
        new Dictionary<int, EquipmentType>
        {
            [T0] = new(T0, none),
            [T1] = new(T1, gj),
            [T2] = new(T2, qt),
            [T3] = new(T3, jian),
        };
}
