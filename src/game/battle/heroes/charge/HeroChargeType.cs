namespace Zenthra.Battle.Heroes.Charge;

/// <summary>Which effect set a charge shows.</summary>
public static class HeroChargeType
{
    public const int Normal = 0;
    public const int SRG = 1;
}
