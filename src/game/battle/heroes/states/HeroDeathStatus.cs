namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of the hero's fall.</summary>
public static class HeroDeathStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}
