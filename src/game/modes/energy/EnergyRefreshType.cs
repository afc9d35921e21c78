namespace Zenthra.Modes;

/// <summary>How a kind refills: an empty type regenerates over time.</summary>
public static class EnergyRefreshType
{
    /// <summary>Refilled to the base limit whenever the kind's open schedule begins a new period.</summary>
    public const string Period = "period";
}
