/*
 * Builds box corners with getPoints, and setPath shifts them by an offset before handing them to a
 * fixture as its polygon. Sizes are half extents, so a width of 2 spans from -2 to 2.
 */
using System;
using System.Numerics;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>Box corners for fixtures.</summary>
public static class RigidHelper
{
    /// <summary>The four corners of a box of half extents, counter-clockwise from the lower left, turned about the origin.</summary>
    public static Vector2[] getPoints(float width, float height, float radian, bool cycle)
    {
        Vector2[] points = new Vector2[cycle ? 5 : 4];
        points[0] = new Vector2(-width, -height);
        points[1] = new Vector2(width, -height);
        points[2] = new Vector2(width, height);
        points[3] = new Vector2(-width, height);
        // Repeats the first corner to close the outline; as a copied value, it is turned by the
        // loop below like the others.
        if (cycle)
            points[4] = points[0];
        if (radian == 0)
            return points;
        float cos = MathF.Cos(radian);
        float sin = MathF.Sin(radian);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i];
            // With half extents 2 and 1, a quarter turn takes corner (2, -1) to (1, 2).
            points[i] = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return points;
    }

    public static void setPath(Fixture collider, float width, float height) =>
        setPath(collider, width, height, Vector2.Zero, 0);

    public static void setPath(
        Fixture collider,
        float width,
        float height,
        Vector2 offset,
        float radian
    )
    {
        Vector2[] points = getPoints(width, height, radian, false);
        // Added after the turn, so the offset itself is not rotated.
        for (int i = 0; i < points.Length; i++)
            points[i] += offset;
        collider.SetPolygon(points);
    }
}
