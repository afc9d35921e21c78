namespace Zenthra.Battle.Heroes.Pets;

/// <summary>The phases of a summoned pet's exit.</summary>
public static class PetDeathStatus
{
    public const int None = 0;
    public const int FadeOut = 1;
    public const int Over = 2;
}
