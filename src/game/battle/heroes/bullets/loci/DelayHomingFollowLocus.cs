using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// Flies a straight first leg of the launch's target range in its move time, with its look held still, and then
/// homes as <see cref="HomingFollowLocus"/>; the steering time counts from the end of the leg.
/// </summary>
public class DelayHomingFollowLocus : HomingFollowLocus
{
    /// <summary>The unit's own fix-angle type, given back after the first leg.</summary>
    public int originFixAngleType;

    /// <summary>Seconds of the first leg.</summary>
    public float homingDelay;

    public override void updateParams(Dictionary<string, object?>? parameters)
    {
        base.updateParams(parameters);
        if (data != null)
            homingDelay = data.moveTime;
        canMove = false;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (owner == null)
            return;
        originFixAngleType = owner.fixAngleType;
        if (originFixAngleType != FixAngleType.Rotate)
            owner.fixAngleType = FixAngleType.None;
        float legSpeed = homingDelay > 0f ? (data?.targetRange ?? 0f) / homingDelay : 0f;
        owner.updateLinearVelocity(legSpeed, startRadian, false);
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (canMove || unit == null || data == null)
            return;
        if (Vector2.Distance(beginXY, unit.bodyCenter) < data.targetRange)
            return;
        canMove = true;
        unit.fixAngleType = originFixAngleType;
        if (targetExist)
            targetUnit = targetUnit != null && targetUnit.active ? data.targetUnit : null;
    }
}
