namespace Zenthra.Data;

/// <summary>One effect of an upgrade. No per-level rows exist, so every level's value is 0.</summary>
public sealed partial class SimpleUpgradeEffectConfig
{
    public double getValue(int level) => 0;

    public double getNextValue(int level) => 0;
}
