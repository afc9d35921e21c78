using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>A unit node that hands the overlaps of its fixtures to its unit.</summary>
public class UnitContactNode : UnitNode
{
    // A pair with a sensor on either side is an overlap report; two solid fixtures make a contact report.
    private static bool sensorPair(Fixture mine, Fixture other) =>
        FixtureFlags.isSensor(mine) || FixtureFlags.isSensor(other);

    protected override void OnOverlapBegin(Fixture mine, Fixture other)
    {
        if (unit is not { } u)
            return;
        if (sensorPair(mine, other))
            u.sensorContactBegan(GameObject, other);
        else
            u.bodyContactBegan(mine, other);
    }

    protected override void OnOverlapEnd(Fixture mine, Fixture other)
    {
        if (unit is not { } u)
            return;
        if (sensorPair(mine, other))
            u.sensorContactEnded(GameObject, other);
        else
            u.bodyContactEnded(mine, other);
    }
}
