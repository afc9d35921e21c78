namespace Zenthra.Battle.Heroes.Pets;

/// <summary>The phases of a pet's attack cooldown.</summary>
public static class PetAtkDelayStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
