using System.Collections.Generic;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>How a bullet ends; the same codes and texts as the trajectories' delete types.</summary>
public static class BulletDeleteType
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
