namespace Zenthra.Systems.Equipment.UI;

/// <summary>The kind of a before/after row of a merge.</summary>
public static class MergePropertyCellNodeType
{
    public const int Quality = 0;
    public const int Property = 1;
    public const int Skill = 2;
}

/// <summary>One before/after row of a merge preview or result; a rune's property rows name the property.</summary>
public sealed class MergePropertyCellNodeObject
{
    public MergePropertyCellNodeObject(int type, int propertyId = 0)
    {
        this.type = type;
        this.propertyId = propertyId;
    }

    public int type { get; }

    /// <summary>1 attack or 2 health, for the property rows of a rune.</summary>
    public int propertyId { get; }
}
