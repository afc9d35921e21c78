/*
 * Compares vectors and computes angles, reflections, line crossings and parabolas in 2D. The angle
 * methods multiply the matching radian methods' results, or the same Atan2, by 180 / pi.
 * Vector3Convert projects its points to 2D and relies on the radian and parabola methods here, so
 * a change to them affects both classes.
 */
using System;
using System.Numerics;

namespace Zenthra.Foundation.Objects;

/// <summary>2D vector helpers; angles run from +x towards +y.</summary>
public static class Vector2Convert
{
    public static bool similar(Vector2 vecA, Vector2 vecB) => similar(vecA, vecB, 0.1f);

    /// <summary>Each component differs by less than <paramref name="offset"/>, in whole hundredths; a zero vector is never similar.</summary>
    public static bool similar(Vector2 vecA, Vector2 vecB, float offset)
    {
        if (vecA.LengthSquared() < 1e-10f || vecB.LengthSquared() < 1e-10f)
            return false;
        // An offset of 0.1 gives a limit of 10: a difference of 0.095 truncates to 9 and passes,
        // while 0.105 truncates to 10 and fails. An offset below 0.01 gives limit 0, which nothing
        // passes.
        int limit = (int)(offset * 100);
        if (Math.Abs((int)((vecA.X - vecB.X) * 100)) >= limit)
            return false;
        return Math.Abs((int)((vecA.Y - vecB.Y) * 100)) < limit;
    }

    public static float radian(Vector2 value, int digits = 0)
    {
        float r = MathF.Atan2(value.Y, value.X);
        // With digits 0 the angle is left unrounded.
        return digits >= 1 ? (float)Math.Round((double)r, digits, MidpointRounding.ToEven) : r;
    }

    public static float radian(Vector2 fromValue, Vector2 toValue, int digits = 0) =>
        radian(toValue - fromValue, digits);

    /// <summary>The angle (0 to pi) between the direction from cVec to pVec and the unit vector (ux, uy).</summary>
    public static float radian(Vector2 cVec, float ux, float uy, Vector2 pVec)
    {
        Vector2 d = pVec - cVec;
        float len = d.Length();
        if (len <= float.Epsilon)
            return 0;
        // (ux, uy) must have length 1 for the dot product to be a cosine. Rounding can push it
        // slightly past 1, where Acos would return NaN, hence the clamp.
        float cosine = Math.Clamp(d.X / len * ux + d.Y / len * uy, -1f, 1f);
        return MathF.Acos(cosine);
    }

    public static float angle(Vector2 value) => MathF.Atan2(value.Y, value.X) * 57.29578f;

    public static float angle(Vector2 fromValue, Vector2 toValue) => angle(toValue - fromValue);

    public static float angle(Vector2 cVec, float ux, float uy, Vector2 pVec) =>
        radian(cVec, ux, uy, pVec) * 57.29578f;

    /// <summary>The unit direction of value mirrored on the surface with this normal.</summary>
    public static Vector2 reflection(Vector2 value, Vector2 normal)
    {
        Vector2 n = Unit(normal);
        Vector2 v = Unit(value);
        // Value (1, -1) on normal (0, 1) gives about (0.707, 0.707). A zero normal leaves the
        // direction unchanged.
        return v - 2 * Vector2.Dot(n, v) * n;
    }

    /// <summary>
    /// The unit vector a quarter turn from +x towards +y: (3, 4) gives (-0.8, 0.6). A near-zero
    /// input gives zero.
    /// </summary>
    public static Vector2 normalVector(Vector2 vec)
    {
        float length = vec.Length();
        return length > 0.00001f ? new Vector2(-vec.Y, vec.X) / length : Vector2.Zero;
    }

    /// <summary>Where the line through p1, p2 meets the line through p3, p4 (parallel lines give no finite point).</summary>
    public static Vector2 lineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        // t is the position along p1 to p2 and is not limited to 0..1, so the crossing may lie
        // outside both segments.
        float t =
            ((p1.Y - p3.Y) * (p4.X - p3.X) - (p1.X - p3.X) * (p4.Y - p3.Y))
            / ((p2.X - p1.X) * (p4.Y - p3.Y) - (p2.Y - p1.Y) * (p4.X - p3.X));
        return p1 + t * (p2 - p1);
    }

    public static ParabolaData getParabolaConfig(Vector2 vecA, Vector2 vecB, Vector2 vecC) =>
        getParabolaConfig(vecA, vecB, vecC, true);

    public static ParabolaData getParabolaConfig(
        Vector2 vecA,
        Vector2 vecB,
        Vector2 vecC,
        bool vertical
    )
    {
        if (!vertical)
        {
            // Swapping x and y turns the horizontal case into the vertical one; the coefficients
            // then belong to x = a y^2 + b y + c.
            ParabolaData swapped = getParabolaConfig(Swap(vecA), Swap(vecB), Swap(vecC), true);
            return swapped;
        }
        float x1 = vecA.X,
            y1 = vecA.Y,
            x2 = vecB.X,
            y2 = vecB.Y,
            x3 = vecC.X,
            y3 = vecC.Y;
        // The three x values must differ, or the divisor is 0. Points (0, 0), (1, 3), (2, 8) give
        // a = -2 / -2 = 1, then b = 2 and c = 0.
        float a =
            ((y2 - y1) * (x3 - x1) - (x2 - x1) * (y3 - y1))
            / ((x2 * x2 - x1 * x1) * (x3 - x1) - (x2 - x1) * (x3 * x3 - x1 * x1));
        float b = ((y2 - y1) - (x2 * x2 - x1 * x1) * a) / (x2 - x1);
        float c = y1 - x1 * x1 * a - x1 * b;
        return new ParabolaData(a, b, c);
    }

    public static float getParabolaSlope(float a, float b, float x) => 2 * a * x + b;

    private static Vector2 Swap(Vector2 v) => new(v.Y, v.X);

    private static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }
}
