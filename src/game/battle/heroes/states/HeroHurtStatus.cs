namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of a flinch.</summary>
public static class HeroHurtStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}
