namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of a stun: the flinch, the hold, over.</summary>
public static class HeroStunStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
