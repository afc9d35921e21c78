namespace Zenthra.Systems.Heroes;

/// <summary>The hero's rage values, carried in the table.</summary>
public sealed partial class HeroRageConfig
{
    public float energy => Energy;
    public float attack => Attack;
    public float increase => Increase;
    public float duration => Duration;
}
