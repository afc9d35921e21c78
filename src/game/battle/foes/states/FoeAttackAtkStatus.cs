namespace Zenthra.Battle.Foes.States;

/// <summary>Statuses of a state's attack object: idle, or retrying its hit every tick.</summary>
public static class FoeAttackAtkStatus
{
    public const int None = 0;
    public const int Stay = 1;
}
