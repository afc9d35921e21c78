namespace Zenthra.Systems.Equipment;

/// <summary>What wearing a piece would do: nothing better, replace a weaker worn piece, or fill an empty slot.</summary>
public static class EquipmentInsEquipType
{
    public const int None = 0;
    public const int Replace = 1;
    public const int Equip = 2;
}
