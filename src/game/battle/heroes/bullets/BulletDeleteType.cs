using System.Collections.Generic;
using Zenthra.Battle.Heroes.Bullets.Loci;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>How a bullet ends: the codes and texts of the trajectories' delete types.</summary>
public static class BulletDeleteType
{
    public const int none = LocusDeleteType.none;
    public const int moveRange = LocusDeleteType.moveRange;
    public const int rearchTarget = LocusDeleteType.rearchTarget;
    public const int contact = LocusDeleteType.contact;

    public static IReadOnlyDictionary<string, int> typeMap => LocusDeleteType.typeMap;
}
