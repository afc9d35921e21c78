namespace Zenthra.UI.EducationUI;

/// <summary>What a row of the hero page's equipment list shows.</summary>
public enum HeroEquipListRowType
{
    Equipment = 0,
    Scroll = 1,
    Title = 2,
}

/// <summary>One row of the hero page's equipment list: a spare piece, a scroll, or the heading over the scrolls.</summary>
public sealed class HeroEquipListRow
{
    public HeroEquipListRowType type { get; init; }

    /// <summary>The spare piece of an equipment row, as the equipment system made it.</summary>
    public object? ins { get; init; }

    public int resourceId { get; init; } = EquipmentCellNode.NoResource;
    public string title { get; init; } = "";
}
