namespace Zenthra.Systems.Runes;

/// <summary>What a rune copy would do for the hero's slots.</summary>
public static class RuneInsEquipType
{
    public const int None = 0;

    /// <summary>Better than the copy it would take the place of.</summary>
    public const int Replace = 1;

    /// <summary>A slot of its category is empty.</summary>
    public const int Equip = 2;
}
