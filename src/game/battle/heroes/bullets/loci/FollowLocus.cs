/*
 * Steers a unit's body centre toward a target at each fixedUpdate, capping the speed so that one
 * step cannot pass the goal. The target is copied from the launch data into targetUnit, and letGo
 * clears only that copy. Until then the handler stays on the target's pushAction; afterwards
 * targetVec is the goal, and over ends the chase on arrival.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// Chases a unit's body centre at the fixed step, never overshooting; once the unit is gone it heads for the
/// unit's last place and arrives within half a unit.
/// </summary>
public class FollowLocus : Locus
{
    public const float ArriveDistance = 0.5f;

    public float speed;
    public Vector2 targetVec;
    public bool over;
    public Unit? targetUnit;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (owner == null || data == null)
            return;
        speed = data.calSpeedByMoveTime
            ? MathF.Max(
                Vector2.Distance(owner.bodyCenter, data.targetVec) / data.moveTime,
                data.speed
            )
            : data.speed;
        targetUnit = data.targetUnit;
        if (targetUnit == null)
            return;
        if (!targetUnit.assailable)
        {
            // A target that is already not assailable only lends its position; the handler is
            // never attached, so stop has nothing to detach.
            targetVec = targetUnit.xy;
            targetUnit = null;
            return;
        }
        targetUnit.pushAction += onTargetPush;
    }

    public override void fixedUpdate(float dt)
    {
        base.fixedUpdate(dt);
        if (over || unit == null)
            return;
        if (targetUnit == null)
        {
            float distance = Vector2.Distance(unit.bodyCenter, targetVec);
            chase(targetVec, distance, dt);
            // This distance was measured before the velocity was set, so arrival is reported by
            // the step that starts within range.
            if (distance < ArriveDistance)
            {
                unit.arriveTarget();
                over = true;
            }
            return;
        }
        if (targetUnit.assailable)
        {
            chase(
                targetUnit.bodyCenter,
                Vector2.Distance(unit.bodyCenter, targetUnit.bodyCenter),
                dt
            );
            return;
        }
        // The switch costs one step: no new velocity is set here, and the next fixedUpdate heads
        // for targetVec.
        letGo();
    }

    public override void stop(bool dispose)
    {
        if (targetUnit != null)
            targetUnit.pushAction -= onTargetPush;
        base.stop(dispose);
    }

    private void chase(Vector2 point, float distance, float dt)
    {
        // Distance over dt is the speed that lands exactly on the point: 3 units left at dt 0.02
        // allows 150, so a speed of 200 is cut to 150. A dt of zero skips the division.
        float step = dt > 0f ? MathF.Min(speed, distance / dt) : speed;
        unit!.updateLinearVelocity(step, Vector2Convert.radian(unit.bodyCenter, point), true);
    }

    private void onTargetPush(Unit target) => letGo();

    private void letGo()
    {
        if (targetUnit == null)
            return;
        targetVec = targetUnit.xy;
        targetUnit.pushAction -= onTargetPush;
        targetUnit = null;
    }
}
