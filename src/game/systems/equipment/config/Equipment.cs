namespace Zenthra.Systems.Equipment;

/// <summary>Limits of equipment: the category level cap and the quality caps of normal and super pieces.</summary>
public static class Equipment
{
    public const int MaxLevel = 120;
    public const int MaxQuality = 10;
    public const int SMaxQuality = 11;
}
