/*
 * Decides whether two fixtures overlap and how far along a ray a fixture is first met, from the
 * world points and radius of each. Overlap and Ray both walk a shape edge by edge through
 * EdgeCount and Edge, which turn a single point into an edge of zero length so that the same
 * distance code serves it. Both try containment in a closed shape first, because edge distances
 * alone miss something lying deep inside. No state is kept between calls.
 */
using System;
using System.Numerics;

namespace Zenthra.Engine.Physics;

/// <summary>
/// Overlap and ray tests between world shapes. Every shape is a core (polygon, point, segment or chain of segments)
/// grown by a radius, so two shapes overlap when one core holds a point of the other or their edges come within the
/// sum of the radii. Touching counts as overlapping.
/// </summary>
internal static class ShapeMath
{
    public static bool Overlap(Fixture a, Fixture b)
    {
        float r = a.WorldRadius + b.WorldRadius;
        ReadOnlySpan<Vector2> pa = a.World.AsSpan(0, a.WorldCount);
        ReadOnlySpan<Vector2> pb = b.World.AsSpan(0, b.WorldCount);
        // One point is enough: if the other core were only partly inside, some pair of edges would
        // meet and the loop below would find it.
        if (a.IsClosed && Contains(pa, pb[0]))
            return true;
        if (b.IsClosed && Contains(pb, pa[0]))
            return true;
        int ea = EdgeCount(a),
            eb = EdgeCount(b);
        // Distances are compared squared, which spares a square root per pair of edges; radii 1
        // and 2 give a limit of 9.
        float limit = r * r;
        for (int i = 0; i < ea; i++)
        {
            Edge(pa, a.IsClosed, i, out Vector2 a0, out Vector2 a1);
            for (int j = 0; j < eb; j++)
            {
                Edge(pb, b.IsClosed, j, out Vector2 b0, out Vector2 b1);
                if (SegmentDistanceSquared(a0, a1, b0, b1) <= limit)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Distance along a unit direction to the shape, or -1 when the ray misses within the length.</summary>
    public static float Ray(Fixture f, Vector2 origin, Vector2 direction, float length)
    {
        ReadOnlySpan<Vector2> p = f.World.AsSpan(0, f.WorldCount);
        if (f.IsClosed && Contains(p, origin))
            return 0f;
        float best = float.MaxValue;
        int edges = EdgeCount(f);
        float r = f.WorldRadius;
        for (int i = 0; i < edges; i++)
        {
            Edge(p, f.IsClosed, i, out Vector2 e0, out Vector2 e1);
            // Without a radius only the bare edge can be hit. RaySegment reports a miss as -1, so
            // its result must be checked before it enters the minimum, while RayCircle's miss,
            // float.MaxValue, can go straight in.
            if (r <= 0f)
            {
                float t = RaySegment(origin, direction, e0, e1);
                if (t >= 0f)
                    best = MathF.Min(best, t);
                continue;
            }
            // A rounded segment: two circles and the two sides between them.
            best = MathF.Min(best, RayCircle(origin, direction, e0, r));
            best = MathF.Min(best, RayCircle(origin, direction, e1, r));
            Vector2 d = e1 - e0;
            if (d.LengthSquared() > 0f)
            {
                Vector2 n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * r;
                float s1 = RaySegment(origin, direction, e0 + n, e1 + n);
                float s2 = RaySegment(origin, direction, e0 - n, e1 - n);
                if (s1 >= 0f)
                    best = MathF.Min(best, s1);
                if (s2 >= 0f)
                    best = MathF.Min(best, s2);
            }
            // An origin within the radius of an edge already touches the shape, so the distance is
            // 0 even if a side further on was hit.
            if (SegmentDistanceSquared(origin, origin, e0, e1) <= r * r)
                return 0f;
        }
        return best <= length ? best : -1f;
    }

    /// <summary>
    /// Needs a convex polygon, in either winding: the point is inside when it lies on the same side
    /// of each edge. For the square (0,0), (2,0), (2,2), (0,2), the point (3,1) gives 2 for the
    /// first edge and -2 for the second, so it is outside.
    /// </summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        int n = polygon.Length;
        if (n < 3)
            return false;
        bool? sign = null;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = polygon[i],
                b = polygon[(i + 1) % n];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point in line with an edge has no side there, so the other edges decide.
            if (cross == 0f)
                continue;
            bool positive = cross > 0f;
            sign ??= positive;
            if (sign != positive)
                return false;
        }
        return true;
    }

    public static float SegmentDistanceSquared(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        // Crossing segments can have all four ends far from each other, so this case must come
        // before the end-to-segment distances.
        if (SegmentsCross(p1, q1, p2, q2))
            return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentSquared(p1, p2, q2), PointSegmentSquared(q1, p2, q2)),
            MathF.Min(PointSegmentSquared(p2, p1, q1), PointSegmentSquared(q2, p1, q1))
        );
    }

    /// <summary>
    /// A closed ring has as many edges as points, an open chain one fewer; other shapes count as
    /// one edge.
    /// </summary>
    private static int EdgeCount(Fixture f) =>
        f.Shape switch
        {
            FixtureShape.Polygon => f.WorldCount,
            FixtureShape.EdgeChain => f.WorldCount - 1,
            _ => 1,
        };

    private static void Edge(
        ReadOnlySpan<Vector2> p,
        bool closed,
        int i,
        out Vector2 a,
        out Vector2 b
    )
    {
        a = p[i];
        // The last edge of a closed shape wraps to point 0. An open shape reads point i + 1, so i
        // must stay below its edge count.
        b =
            p.Length == 1 ? p[0]
            : closed ? p[(i + 1) % p.Length]
            : p[i + 1];
    }

    private static float PointSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len = ab.LengthSquared();
        // Clamping holds the nearest point between the ends: for (5,1) against (0,0) to (4,0),
        // 20/16 becomes 1 and the squared distance is 2. Zero length takes t = 0, avoiding a
        // division by zero.
        float t = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static bool SegmentsCross(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        float d1 = Cross(p2, q2, p1),
            d2 = Cross(p2, q2, q1),
            d3 = Cross(p1, q1, p2),
            d4 = Cross(p1, q1, q2);
        // Strict signs leave out touching and collinear segments; there an end lies on the other
        // segment, and the end distances give zero.
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f))
            && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Solves o + d * t = a + e * u; t is a distance only because d has unit length. From (0,0)
    /// along (1,0), the segment (3,-1) to (3,1) gives t = 3 and u = 0.5.
    /// </summary>
    private static float RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b)
    {
        Vector2 e = b - a;
        float denom = d.X * e.Y - d.Y * e.X;
        if (MathF.Abs(denom) < 1e-12f)
            return -1f;
        Vector2 ao = a - o;
        float t = (ao.X * e.Y - ao.Y * e.X) / denom;
        float u = (ao.X * d.Y - ao.Y * d.X) / denom;
        return t >= 0f && u >= 0f && u <= 1f ? t : -1f;
    }

    private static float RayCircle(Vector2 o, Vector2 d, Vector2 c, float r)
    {
        Vector2 m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f)
            return 0f;
        // The origin is outside here, so a centre behind it means the ray moves away.
        if (b > 0f)
            return float.MaxValue;
        float disc = b * b - cc;
        if (disc < 0f)
            return float.MaxValue;
        // The smaller root is the entry point: a circle of radius 1 centred 5 ahead gives 5 - 1 =
        // 4.
        return -b - MathF.Sqrt(disc);
    }
}
