namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of the reset after a battle.</summary>
public static class HeroOverStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
