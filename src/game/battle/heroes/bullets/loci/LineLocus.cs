using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// A straight path: one velocity along the launch's direction, ended after its move range (delete type 1) or at its
/// target range (type 2). The look may swing round to the direction at a turn a second.
/// </summary>
public class LineLocus : Locus
{
    /// <summary>Radians a second the look turns while it swings round.</summary>
    public const float RotateSpeed = MathF.PI * 2f;

    public bool needRotateByUpdate;
    public float radianOffset;
    public float currentRadianOffset;
    public float radianOffsetScale;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (owner == null || data == null)
            return;
        needRotateByUpdate = data.needRotateByUpdate;
        float speed = data.calSpeedByMoveTime
            ? System.Numerics.Vector2.Distance(owner.bodyCenter, data.targetVec) / data.moveTime
            : data.speed;
        owner.updateLinearVelocity(speed, data.radian, !needRotateByUpdate);
        if (!needRotateByUpdate)
            return;
        float turn =
            FloatConvert.toAngle(data.radian)
            - FloatConvert.toAngle(data.startRadianRotateByUpdate);
        while (turn < -180f)
            turn += 360f;
        while (turn > 180f)
            turn -= 360f;
        radianOffset = FloatConvert.toRadian(turn);
        radianOffsetScale = radianOffset > 0f ? 1f : -1f;
        currentRadianOffset = 0f;
        owner.fixAngle(data.startRadianRotateByUpdate);
    }

    public override void enableUpdate(float dt)
    {
        if (unit == null || data == null)
            return;
        if (needRotateByUpdate)
        {
            currentRadianOffset += RotateSpeed * dt * radianOffsetScale;
            if (MathF.Abs(currentRadianOffset) >= MathF.Abs(radianOffset))
            {
                unit.fixAngle(data.radian);
                needRotateByUpdate = false;
            }
            else
                unit.fixAngle(data.startRadianRotateByUpdate + currentRadianOffset);
        }
        float travelled = System.Numerics.Vector2.Distance(beginXY, unit.bodyCenter);
        if (data.targetRange > 0f && travelled >= data.targetRange)
        {
            unit.arriveTarget();
            if (data.deleteType == LocusDeleteType.rearchTarget)
                end();
        }
        if (
            data.moveRange > 0f
            && travelled >= data.moveRange
            && data.deleteType == LocusDeleteType.moveRange
        )
            end();
    }

    // A foe bullet that runs its course shows its impact where it stopped; a hero bullet only goes.
    private void end()
    {
        if (unit is Bullet bullet && unit.group == UnitGroup.FoeBullet)
            bullet.impactType = BulletImpactType.ReachTarget;
        unit?.deleteDirty();
    }
}
