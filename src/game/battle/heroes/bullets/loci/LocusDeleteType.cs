using System.Collections.Generic;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>How a path ends its unit: never, after its range, on reaching its target, or on contact (the bullet's own).</summary>
public static class LocusDeleteType
{
    public const int none = 0;
    public const int moveRange = 1;
    public const int rearchTarget = 2;
    public const int contact = 3;

    public static readonly IReadOnlyDictionary<string, int> typeMap = new Dictionary<string, int>
    {
        ["none"] = none,
        ["moveRange"] = moveRange,
        ["reachTarget"] = rearchTarget,
        ["contact"] = contact,
    };
}
