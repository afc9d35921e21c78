namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of the transformation show.</summary>
public static class HeroChangeStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}
