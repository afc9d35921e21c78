namespace Zenthra.Battle.Heroes.States;

/// <summary>Whether the hero is standing in its hold loop.</summary>
public static class HeroHoldStatus
{
    public const int None = 0;
    public const int Stay = 2;
}
