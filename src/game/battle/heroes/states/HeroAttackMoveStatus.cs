namespace Zenthra.Battle.Heroes.States;

/// <summary>Whether the hero is stepping during its swing.</summary>
public static class HeroAttackMoveStatus
{
    public const int None = 0;
    public const int Start = 1;
    public const int Stop = 2;
}
