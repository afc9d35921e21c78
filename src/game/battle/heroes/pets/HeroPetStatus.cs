namespace Zenthra.Battle.Heroes.Pets;

/// <summary>A turn keeper pauses between turns, then grants the next pet its attack.</summary>
public static class HeroPetStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
