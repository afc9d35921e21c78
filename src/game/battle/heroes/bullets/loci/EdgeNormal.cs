/*
 * Picks, from a hit fixture's outline, the segment nearest the hit point and returns its unit
 * perpendicular turned against the ray. Consecutive world points form the segments, measured by
 * distanceToSegment; if none is usable, the reversed ray direction stands.
 */
using System;
using System.Numerics;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>The normal of the edge segment a ray met, facing back along the ray.</summary>
public static class EdgeNormal
{
    public static Vector2 at(RaycastHit hit, Vector2 ray)
    {
        Span<Vector2> points = stackalloc Vector2[16];
        int count = hit.Fixture.GetWorldPoints(points);
        Vector2 best = -Vector2.Normalize(ray);
        float nearest = float.MaxValue;
        for (int i = 0; i + 1 < count; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[i + 1];
            float distance = distanceToSegment(hit.Point, a, b);
            // A repeated point makes the distance 0/0, NaN, which passes the first test, so the
            // length test must skip it before Normalize.
            if (distance >= nearest || (b - a).LengthSquared() <= 0f)
                continue;
            nearest = distance;
            Vector2 along = Vector2.Normalize(b - a);
            best = new Vector2(-along.Y, along.X);
        }
        // An edge along (1, 0) gives (0, 1); for a ray going (0, 1) the dot is 1, so (0, -1) is
        // returned.
        return Vector2.Dot(best, ray) > 0f ? -best : best;
    }

    private static float distanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
