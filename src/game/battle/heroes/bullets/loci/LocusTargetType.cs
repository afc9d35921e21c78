namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>Which side a path's target is on; carried along, nothing steers by it.</summary>
public static class LocusTargetType
{
    public const int Foe = 0;
    public const int Hero = 1;
}
