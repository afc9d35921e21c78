namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of one attack: wind-up, recovery, the rest of the clip, dropped, over.</summary>
public static class HeroAttackStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int AnimeOver = 2;
    public const int NextOver = 3;
    public const int Drop = 4;
    public const int Over = 5;
}
