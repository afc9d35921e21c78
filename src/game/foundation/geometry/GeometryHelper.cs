using System;
using System.Collections.Generic;
using System.Drawing;
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>Plane tests: segments against circles, segments and rectangles; rays; points in polygons and on segments.</summary>
public static class GeometryHelper
{
    /// <summary>True when the segment crosses the circle or lies inside it; a tangent does not count.</summary>
    public static bool intersectCircleLine(Vector2 a1, Vector2 a2, Vector2 c, float r)
    {
        Vector2 d = a2 - a1;
        float qa = Vector2.Dot(d, d);
        float qb = 2 * Vector2.Dot(d, a1 - c);
        float qc = Vector2.Dot(c, c) + Vector2.Dot(a1, a1) - 2 * Vector2.Dot(c, a1) - r * r;
        float disc = qb * qb - 4 * qa * qc;
        if (disc <= 0)
            return false;
        float root = MathF.Sqrt(disc);
        float u1 = (root - qb) / (2 * qa);
        float u2 = (-qb - root) / (2 * qa);
        if ((u1 >= 0 && u1 <= 1) || (u2 >= 0 && u2 <= 1))
            return true;
        return !((u1 < 0 && u2 < 0) || (u1 > 1 && u2 > 1));
    }

    /// <summary>True when the segments cross, end points included; parallel segments never count.</summary>
    public static bool intersectLineLine(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        float den = (a2.X - a1.X) * (b2.Y - b1.Y) - (a2.Y - a1.Y) * (b2.X - b1.X);
        if (den == 0)
            return false;
        float ua = ((a1.Y - b1.Y) * (b2.X - b1.X) - (a1.X - b1.X) * (b2.Y - b1.Y)) / den;
        float ub = ((a2.X - a1.X) * (a1.Y - b1.Y) - (a2.Y - a1.Y) * (a1.X - b1.X)) / den;
        return ua >= 0 && ua <= 1 && ub >= 0 && ub <= 1;
    }

    /// <summary>True when the segment crosses an edge; a segment wholly inside crosses none.</summary>
    public static bool intersectLineRectangle(Vector2 a1, Vector2 a2, RectangleF rect)
    {
        Vector2 topLeft = new(rect.Left, rect.Bottom);
        Vector2 topRight = new(rect.Right, rect.Bottom);
        Vector2 bottomRight = new(rect.Right, rect.Top);
        Vector2 bottomLeft = new(rect.Left, rect.Top);
        return intersectLineLine(a1, a2, topLeft, topRight)
            || intersectLineLine(a1, a2, topRight, bottomRight)
            || intersectLineLine(a1, a2, bottomRight, bottomLeft)
            || intersectLineLine(a1, a2, bottomLeft, topLeft);
    }

    /// <summary>Where the ray meets the border: the entry point from outside, the exit point from inside.</summary>
    public static bool rayCast(
        Vector2 pos,
        Vector2 direction,
        RectangleF rect,
        out Vector2 intersection
    )
    {
        intersection = Vector2.Zero;
        float xMin = rect.Left,
            xMax = rect.Right,
            yMin = rect.Top,
            yMax = rect.Bottom;
        float t;
        if (MathF.Abs(direction.X) <= float.Epsilon)
        {
            if (pos.X < xMin || pos.X > xMax)
                return false;
            if (!AlongOneAxis((yMin - pos.Y) / direction.Y, (yMax - pos.Y) / direction.Y, out t))
                return false;
        }
        else if (MathF.Abs(direction.Y) <= float.Epsilon)
        {
            if (pos.Y < yMin || pos.Y > yMax)
                return false;
            if (!AlongOneAxis((xMin - pos.X) / direction.X, (xMax - pos.X) / direction.X, out t))
                return false;
        }
        else
        {
            float tx1 = (xMin - pos.X) / direction.X,
                tx2 = (xMax - pos.X) / direction.X;
            float ty1 = (yMin - pos.Y) / direction.Y,
                ty2 = (yMax - pos.Y) / direction.Y;
            float tmin = MathF.Max(MathF.Min(tx1, tx2), MathF.Min(ty1, ty2));
            float tmax = MathF.Min(MathF.Max(tx1, tx2), MathF.Max(ty1, ty2));
            if (tmax < 0 || tmax < tmin)
                return false;
            t = tx1 * tx2 < 0 && ty1 * ty2 < 0 ? tmax : tmin;
        }
        intersection = pos + direction * t;
        return true;
    }

    private static bool AlongOneAxis(float t1, float t2, out float t)
    {
        t = t1 * t2 < 0 ? MathF.Max(t1, t2) : MathF.Min(t1, t2);
        return MathF.Max(t1, t2) >= 0;
    }

    /// <summary>0 when the ray towards the centre misses (a point at the centre has no direction).</summary>
    public static float distanceTowardCenterFromPoint(Vector2 point, RectangleF rect)
    {
        Vector2 centre = new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Vector2 direction = centre - point;
        float length = direction.Length();
        direction = length > 0.00001f ? direction / length : Vector2.Zero;
        if (direction == Vector2.Zero || !rayCast(point, direction, rect, out Vector2 hit))
            return 0;
        return Vector2.Distance(point, hit);
    }

    /// <summary>The even-odd rule; an empty polygon holds nothing.</summary>
    public static bool testPoint(Vector2 point, IList<Vector2> polygon)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 vi = polygon[i],
                vj = polygon[j];
            if (
                (vi.Y > point.Y) != (vj.Y > point.Y)
                && point.X < vi.X + (point.Y - vi.Y) * (vj.X - vi.X) / (vj.Y - vi.Y)
            )
                inside = !inside;
        }
        return inside;
    }

    /// <summary>True when the point lies on the segment from a to b.</summary>
    public static bool testPoint(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 p = point - a,
            s = b - a;
        if (Vector3.Cross(p, s).Length() > float.Epsilon)
            return false;
        float k = Vector3.Dot(p, s);
        return k >= 0 && k <= Vector3.Dot(s, s);
    }
}
