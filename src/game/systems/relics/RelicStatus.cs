namespace Zenthra.Systems.Relics;

/// <summary>Where a relic stands: locked, unlocked and not yet looked at, or looked at.</summary>
public static class RelicStatus
{
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Viewed = 2;
}
