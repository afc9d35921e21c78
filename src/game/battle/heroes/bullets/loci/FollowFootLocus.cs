/*
 * Steers a unit's foot centre toward the target held in the launch data, setting a fresh velocity
 * at each enableUpdate. startWithUnit fixes the speed and subscribes to the target's pushAction.
 * When that event fires, or the target stops being assailable, letGo stores its position and
 * clears the target, and later updates steer for that stored point until arrival.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// Chases the launch's target by the feet, every frame at full speed; once the target is gone (the launch data
/// loses it too) it heads for the last place and arrives within two units.
/// </summary>
public class FollowFootLocus : Locus
{
    public const float ArriveDistance = 2f;

    public float speed;
    public Vector2 targetVec;
    public bool over;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (owner == null || data == null)
            return;
        // The move time can only raise the speed: 100 units in 0.5 s gives 200, which wins over a
        // data.speed of 150 but not over 250.
        speed = data.calSpeedByMoveTime
            ? MathF.Max(
                Vector2.Distance(owner.footCenter, data.targetVec) / data.moveTime,
                data.speed
            )
            : data.speed;
        if (data.targetUnit != null)
            data.targetUnit.pushAction += onTargetPush;
    }

    public override void enableUpdate(float dt)
    {
        if (over || unit == null || data == null)
            return;
        Unit? target = data.targetUnit;
        if (target == null)
        {
            unit.updateLinearVelocity(
                speed,
                Vector2Convert.radian(unit.footCenter, targetVec),
                true
            );
            if (Vector2.Distance(unit.footCenter, targetVec) < ArriveDistance)
            {
                unit.arriveTarget();
                // Latches the arrival, so arriveTarget is not called again by later updates.
                over = true;
            }
            return;
        }
        if (target.assailable)
        {
            unit.updateLinearVelocity(
                speed,
                Vector2Convert.radian(unit.footCenter, target.footCenter),
                true
            );
            return;
        }
        letGo();
    }

    public override void stop(bool dispose)
    {
        // A target still in the data means letGo has not run, so the handler is still attached and
        // must come off here.
        if (data?.targetUnit != null)
            data.targetUnit.pushAction -= onTargetPush;
        base.stop(dispose);
    }

    private void onTargetPush(Unit target) => letGo();

    private void letGo()
    {
        if (data?.targetUnit is not { } target)
            return;
        // The position has to be read before the reference is cleared. Clearing it also makes a
        // second call return at once.
        targetVec = target.xy;
        target.pushAction -= onTargetPush;
        data.targetUnit = null;
    }
}
