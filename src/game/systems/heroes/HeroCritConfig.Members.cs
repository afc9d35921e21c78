namespace Zenthra.Systems.Heroes;

/// <summary>A critical hit: chance per hit and damage multiplier.</summary>
public sealed partial class HeroCritConfig
{
    public float rate => Rate;
    public float dmgRate => DmgRate;
}
