namespace Zenthra.Systems.Equipment.UI;

/// <summary>The kind of a row of the hero page's equipment lists.</summary>
public enum EquipmentCellObjectType
{
    Equipment = 0,
    Scroll = 1,
    Title = 2,
}

/// <summary>One row of the hero page's equipment lists: a piece, a scroll resource or a title line.</summary>
public sealed class EquipmentCellObject
{
    public EquipmentCellObjectType type { get; init; }
    public EquipmentIns? ins { get; init; }
    public int resourceId { get; init; }
    public string? title { get; init; }
}
