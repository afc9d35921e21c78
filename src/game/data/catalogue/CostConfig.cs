namespace Zenthra.Rewards;

/// <summary>A row of the cost-list table that no module loads.</summary>
public sealed partial class CostConfig
{
    /// <summary>The first cost of the list, or null when it is empty.</summary>
    public ObjectKeyCount? FirstCost => List.Count > 0 ? List[0] : null;
}
