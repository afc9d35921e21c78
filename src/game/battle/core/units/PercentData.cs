namespace Zenthra.Battle.Core.Units;

/// <summary>A hit that takes a share of the target's maximum health.</summary>
public sealed class PercentData
{
    public double percentRate;
}
