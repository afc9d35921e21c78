namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The hero's floating-text queue: waiting for the next text, or playing one.</summary>
public static class HeroTextAnimeStatus
{
    public const int Wait = 0;
    public const int Play = 1;
}
