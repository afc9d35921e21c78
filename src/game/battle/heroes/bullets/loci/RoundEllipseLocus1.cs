using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// A flat ellipse round the launcher's feet (as they stood at the start) that swells to its widest halfway through
/// the move time and shrinks back, keeping its speed along the path; it never ends by itself.
/// </summary>
public class RoundEllipseLocus1 : Locus
{
    public const float RadiusScale = 1.3f;

    public float speed;
    public float radian;
    public float currentDelay;
    public float delay;
    public Vector2 center;
    public float minRaius = 1.3f;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        currentDelay = 0f;
        if (owner == null || data == null)
            return;
        delay = data.moveTime;
        speed = data.speed;
        radian = data.startRadian;
        if (data.randomDirection && IntConvert.toCCRandomIndex(2) == 1)
            speed = -speed;
        center = owner.sourceUnit.footCenter;
    }

    /// <summary>The radius now: from 1.69 up to the target range (at least 1.3) times 1.3 and back, then 1.69.</summary>
    public float getRadius()
    {
        float s = delay > 0f ? 2f * currentDelay / delay : 2f;
        float r = (data?.targetRange ?? 0f) * (2f * s - s * s);
        return MathF.Max(r, minRaius) * RadiusScale;
    }

    public override void enableUpdate(float dt)
    {
        if (unit == null)
            return;
        currentDelay += dt;
        float radius = getRadius();
        radian += speed / radius * dt;
        unit.footCenter = new Vector2(
            center.X + radius * MathF.Cos(radian),
            center.Y + 0.5f * radius * MathF.Sin(radian)
        );
    }
}
