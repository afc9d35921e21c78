namespace Zenthra.Systems.Equipment.UI;

/// <summary>One row of a detail's skill list: the quality it unlocks at (0 for the property), its text and whether it is reached.</summary>
public sealed class UpgradeSkillObject
{
    public int quality { get; init; }
    public string? property { get; init; }
    public string desc { get; init; } = "";
    public bool isUnlock { get; init; }
}
