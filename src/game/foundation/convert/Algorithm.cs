using System;
using System.Numerics;

namespace Zenthra.Foundation.Convert;

/// <summary>The launch angle of a thrown shot.</summary>
public static class Algorithm
{
    /// <summary>
    /// The angle in degrees, in [0, 360), at which a shot leaving <paramref name="sourcePos"/> with
    /// <paramref name="speed"/> under <paramref name="gravity"/> passes through <paramref name="targetPos"/>: the higher
    /// or lower of the two solutions, or the widest reach when none gets there.
    /// </summary>
    public static float getAngleToPointByPara(
        Vector2 sourcePos,
        Vector2 targetPos,
        float speed,
        float gravity,
        bool useHigherCurve
    )
    {
        float dx = targetPos.X - sourcePos.X;
        float dy = targetPos.Y - sourcePos.Y;
        float a = dx * gravity / ((speed + speed) * speed);
        float disc = -4 * a * (dy / dx + a) + 1;
        float t =
            disc < 0 ? 1 / (2 * a)
            : useHigherCurve ? (1 + MathF.Sqrt(disc)) / (2 * a)
            : (1 - MathF.Sqrt(disc)) / (2 * a);
        float theta = MathF.Atan(t) * 57.29578f;
        if (dx < 0)
            theta += 180;
        return (theta + 360) % 360;
    }
}
