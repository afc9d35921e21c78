namespace Zenthra.Battle.Core.View;

/// <summary>Which animation a floating text plays; the last three play none and stay until their owner stops.</summary>
public static class DamageAnimeType
{
    public const int normal = 0;
    public const int show = 1;
    public const int skill = 2;
    public const int crit = 3;
    public const int strongCrit = 4;
    public const int jz = 5;
}
