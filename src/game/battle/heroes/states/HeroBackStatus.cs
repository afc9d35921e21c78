namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of a back-step: the move, the rest of the clip, over.</summary>
public static class HeroBackStatus
{
    public const int None = 0;
    public const int Move = 1;
    public const int NextOver = 2;
    public const int Over = 3;
}
