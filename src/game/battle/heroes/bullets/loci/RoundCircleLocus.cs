using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>Circles the launch's target by the feet at the launch's speed along the circle; freezes once the target is gone.</summary>
public class RoundCircleLocus : Locus
{
    /// <summary>Angle on the circle, radians.</summary>
    public float radian;

    /// <summary>Radians a second.</summary>
    public float speed;

    public bool over;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        over = false;
        if (data == null)
            return;
        radian = data.startRadian;
        speed = data.targetRange > 0f ? data.speed / data.targetRange : 0f;
    }

    public override void enableUpdate(float dt)
    {
        if (over || unit == null || data == null)
            return;
        if (data.targetUnit is not { active: true } target)
        {
            over = true;
            return;
        }
        radian += speed * dt;
        unit.footCenter = target.footCenter + offset(radian);
    }

    protected virtual Vector2 offset(float at) =>
        data!.targetRange * new Vector2(MathF.Cos(at), MathF.Sin(at));
}
