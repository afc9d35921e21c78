namespace Zenthra.Systems.Relics;

/// <summary>The relic limits: level 0 is locked, 1 to 6 unlocked (shown as stars).</summary>
public static class Relic
{
    public const int MaxLevel = 6;
}
