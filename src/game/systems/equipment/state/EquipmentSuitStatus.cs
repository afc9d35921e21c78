namespace Zenthra.Systems.Equipment;

/// <summary>Whether a loadout is the selected one.</summary>
public static class EquipmentSuitStatus
{
    public const int Unselect = 0;
    public const int Select = 1;
}
