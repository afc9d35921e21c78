using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// A path a unit runs on itself: started by class name with tag "Locus" and its launch data under "locus"; it sets
/// the unit's velocity or position each tick and, for some paths, ends the unit.
/// </summary>
public class Locus : UnitBaseSkill
{
    public const string Tag = "Locus";
    public const string LocusKey = "locus";

    /// <summary>The launch data, or null when the shooter gave an empty entry.</summary>
    public LocusData? data;

    /// <summary>Where the unit's node stood when the path started.</summary>
    public Vector2 beginXY;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        data =
            parameters != null && parameters.TryGetValue(LocusKey, out object? value)
                ? value as LocusData
                : null;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        beginXY = owner?.node?.xy ?? Vector2.Zero;
    }

    public override void stop(bool dispose)
    {
        unit?.removeLinearVelocity();
        base.stop(dispose);
    }

    /// <summary>Parameters that start a path with the given launch data.</summary>
    public static Dictionary<string, object?> Parameters(LocusData? data) =>
        new() { [LocusKey] = data };
}
