namespace Zenthra.Battle.Heroes.Skills;

/// <summary>What the hero is trying on: nothing, a lent weapon, or (unused) a whole suit.</summary>
public static class TryUseType
{
    public const int None = 0;
    public const int Weapon = 1;
    public const int Suit = 2;
}
