namespace Zenthra.Battle.Heroes.Charge;

/// <summary>The phases of a charge: preparing, charged, being spent by an attack, spent.</summary>
public static class HeroChargeStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int PrepareOver = 3;
    public const int Over = 4;
}
