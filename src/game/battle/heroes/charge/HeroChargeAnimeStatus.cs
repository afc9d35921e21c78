namespace Zenthra.Battle.Heroes.Charge;

/// <summary>The phases of the charge's effect animations.</summary>
public static class HeroChargeAnimeStatus
{
    public const int None = 0;
    public const int PrepareCharge = 1;
    public const int Charge1 = 2;
    public const int Charge2 = 3;
}
