namespace Zenthra.Rewards;

/// <summary>A row of the cost-list table that no module loads.</summary>
public sealed partial class CostConfig
{
    /// <summary>The id of the cost list that costs nothing.</summary>
    public const int EmptyCostId = 1;

    /// <summary>The first cost of the list, or null when it is empty.</summary>
    public ObjectKeyCount? FirstCost => List.Count > 0 ? List[0] : null;
}
