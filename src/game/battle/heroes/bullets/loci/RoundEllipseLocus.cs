using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>Circles the launch's target on an ellipse twice as wide as high, possibly the other way round.</summary>
public class RoundEllipseLocus : RoundCircleLocus
{
    /// <summary>Semi-axes: twice the launch's target range across, the range itself up.</summary>
    public float a;

    public float b;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (data == null)
            return;
        a = 2f * data.targetRange;
        b = data.targetRange;
        speed = data.speed == 0f ? data.targetRadian / data.moveTime : data.speed;
        if (data.randomDirection && IntConvert.toCCRandomIndex(2) == 1)
            speed = -speed;
    }

    protected override Vector2 offset(float at) => new(a * MathF.Cos(at), b * MathF.Sin(at));
}
