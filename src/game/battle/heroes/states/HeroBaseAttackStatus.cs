namespace Zenthra.Battle.Heroes.States;

/// <summary>Whether a swing's hit may land now, or has landed.</summary>
public static class HeroBaseAttackStatus
{
    public const int None = 0;
    public const int Start = 1;
    public const int Stop = 2;
}
