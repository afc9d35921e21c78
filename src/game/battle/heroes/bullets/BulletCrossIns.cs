using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>Cross-hit state of a shock wave or pet shot: who it never hits, and whether every hit drops a strike.</summary>
public sealed class BulletCrossIns
{
    public HashSet<Unit> ignoreUnits { get; } = new();
    public bool drop;
}
