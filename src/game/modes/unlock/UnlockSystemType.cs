using System.Collections.Generic;

namespace Zenthra.Modes;

/// <summary>The kinds of unlock condition, and the table's names for them.</summary>
public static class UnlockSystemType
{
    public const int None = -1;
    public const int Chapter = 0;
    public const int UserLevel = 1;
    public const int BattleCount = 2;
    public const int Friend = 3;
    public const int EquipmentCount = 4;

    public static readonly IReadOnlyDictionary<string, int> Types = new Dictionary<string, int>
    {
        ["chapter"] = Chapter,
        ["userLevel"] = UserLevel,
        ["battleCount"] = BattleCount,
        ["friend"] = Friend,
        ["equipmentCount"] = EquipmentCount,
    };

    /// <summary>The kind of a condition name; <see cref="None"/> for an empty or unknown one.</summary>
    public static int of(string? name) =>
        name != null && Types.TryGetValue(name, out int kind) ? kind : None;
}
