namespace Zenthra.Data;

/// <summary>An upgrade's cost. No per-level rows exist, so every level costs 0.</summary>
public sealed partial class SimpleUpgradeCostConfig
{
    public double getValue(int level) => 0;
}
