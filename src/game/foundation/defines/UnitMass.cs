namespace Zenthra.Foundation.Defines;

/// <summary>Masses of physics bodies; every unit body reports <see cref="Unit"/>.</summary>
public static class UnitMass
{
    public const float Unit = 1;
    public const float Hero = 1;
    public const float Building = 100;
    public const float Human = 1;
}
