/*
 * Tracks one attack zone from warning to danger and answers whether a body stands in it, where its
 * edge lies and whether a straight way crosses it. start places the zone and begins the count;
 * each update moves a following zone and runs the prepare delay, after which the zone turns
 * active. Rect shapes read the owner's facing and width at the moment of the question, so they
 * turn with the owner. stop drops the owner, and both hit tests then answer false.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Core;

/// <summary>
/// A zone on the ground an attack is about to hit. Shapes are measured on x only, from the owner's attack
/// geometry: circle kinds reach half their range each way, rect kinds reach forward from the owner.
/// </summary>
public sealed class WarningAreaObject : UnitObject
{
    private const float RestartActiveDelay = 0.3f;

    // Rect kinds cross a way only within this band around the ground.
    private const float RectHalfHeight = 0.7f;

    private int _status;

    public int rangeType;
    public Vector2 pos;
    public float range;
    /// <summary>
    /// An offset from the owner's foot or a point in itself, as followType decides.
    /// </summary>
    public Vector2 followVec;
    public int followType;
    public int sourceUnitGroup;
    public float currentWarningTime;
    public float warningTime;
    public float currentActiveDelay;
    public float activeDelay;

    public int status
    {
        get => _status;
        set
        {
            // Setting the same value changes nothing, so start on a new zone, already at Prepare,
            // keeps the activeDelay it was given. Only a return from another status replaces it
            // with RestartActiveDelay.
            if (_status == value)
                return;
            _status = value;
            currentActiveDelay = 0f;
            if (value == WarningAreaStatus.Prepare)
                activeDelay = RestartActiveDelay;
        }
    }

    public bool isActive => _status > WarningAreaStatus.Prepare;

    /// <summary>1 for an area without a warning time.</summary>
    public float warningTimeProgress => warningTime <= 0f ? 1f : currentWarningTime / warningTime;

    public override void start()
    {
        placeByFollow(true);
        currentWarningTime = 0f;
        status = WarningAreaStatus.Prepare;
    }

    public override void update(float dt)
    {
        // Runs on after activation without a cap, so progress can pass 1: 3 seconds of a 2 second
        // warning give 1.5.
        currentWarningTime += dt;
        if (followType != UnitWarningFollowType.None)
            placeByFollow(false);
        if (_status != WarningAreaStatus.Prepare)
            return;
        currentActiveDelay += dt;
        if (currentActiveDelay < activeDelay)
            return;
        currentActiveDelay = 0f;
        status = WarningAreaStatus.Active;
    }

    public override void stop() => unit = null;

    private void placeByFollow(bool starting)
    {
        // Without an owner the foot is the origin. A zone that follows nothing takes the foot
        // once, at start, and then keeps its place.
        Vector2 foot = unit?.footCenter ?? Vector2.Zero;
        pos = followType switch
        {
            UnitWarningFollowType.Unit => foot + followVec,
            UnitWarningFollowType.Position => followVec,
            _ => starting ? foot : pos,
        };
    }

    private static bool isCircleKind(int type) =>
        type != UnitRangeType.rect && type != UnitRangeType.weakRect;

    /// <summary>
    /// A missing owner or a scaleX of zero counts as facing left.
    /// </summary>
    private bool ownerFacesRight => unit != null && unit.scaleX > 0f;

    private float ownerWidth => unit?.size.X ?? 0f;

    /// <summary>
    /// Adds both half widths to the range: a body 1 wide, an owner 2 wide and range 3 reach 0.5 + 1
    /// + 3 = 4.5.
    /// </summary>
    private float rectReach(float sizeX) => sizeX / 2f + ownerWidth / 2f + range;

    public bool inWarningArea(Unit target) =>
        inWarningArea(target.footCenter.X, target.footCenter.Y, target.size.X, target.size.Y);

    /// <summary>Whether a body of that size standing at (x, y) lies in the zone; only x is compared.</summary>
    public bool inWarningArea(float x, float y, float sizeX, float sizeY)
    {
        if (unit is not { active: true })
            return false;
        float dx = MathF.Abs(pos.X - x);
        if (isCircleKind(rangeType))
            return dx <= range / 2f + sizeX / 2f;
        if (dx > rectReach(sizeX))
            return false;
        // The body's centre must lie on the side the owner faces; overlapping pos from behind is
        // not enough.
        return ownerFacesRight ? x >= pos.X : x <= pos.X;
    }

    /// <summary>The way out of the zone on the side behind a body facing that way.</summary>
    public Vector2 getWarningAreaEdge(Unit target, bool isFaceRight)
    {
        float w = target.size.X;
        if (isCircleKind(rangeType))
        {
            float half = range / 2f + w / 2f;
            return new Vector2(isFaceRight ? pos.X - half : pos.X + half, pos.Y);
        }
        // One edge is pos itself, the other the full reach: pos 10, reach 4.5 and an owner facing
        // right give 10 and 14.5, and a body facing right gets 10.
        float e = rectReach(w);
        float far = ownerFacesRight ? pos.X + e : pos.X - e;
        float lower = MathF.Min(far, pos.X);
        float upper = MathF.Max(far, pos.X);
        return new Vector2(isFaceRight ? lower : upper, pos.Y);
    }

    /// <summary>Whether the straight way from start to target meets the zone.</summary>
    public bool intersectWarningArea(
        float startX,
        float startY,
        float targetX,
        float targetY,
        float sizeX,
        float sizeY
    )
    {
        if (unit is not { active: true })
            return false;
        // Height counts here, unlike in inWarningArea: the circle sits at y 0, so a way passing
        // higher than its radius misses it.
        if (isCircleKind(rangeType))
            return segmentMeetsCircle(
                startX,
                startY,
                targetX,
                targetY,
                pos.X,
                0f,
                range / 2f + sizeX / 2f
            );
        float e = rectReach(sizeX);
        float minX = ownerFacesRight ? pos.X : pos.X - e;
        float maxX = ownerFacesRight ? pos.X + e : pos.X;
        return segmentMeetsRect(
            startX,
            startY,
            targetX,
            targetY,
            minX,
            -RectHalfHeight,
            maxX,
            RectHalfHeight
        );
    }

    private static bool segmentMeetsCircle(
        float ax,
        float ay,
        float bx,
        float by,
        float cx,
        float cy,
        float r
    )
    {
        float dx = bx - ax;
        float dy = by - ay;
        float lengthSquared = dx * dx + dy * dy;
        // The share of the way at which it comes nearest the centre, held to its two ends. From x
        // 0 to 10 with the centre at 4 it is 0.4; a way of no length tests its start point.
        float t =
            lengthSquared > 0f
                ? Math.Clamp(((cx - ax) * dx + (cy - ay) * dy) / lengthSquared, 0f, 1f)
                : 0f;
        float px = ax + t * dx - cx;
        float py = ay + t * dy - cy;
        return px * px + py * py <= r * r;
    }

    // Clips the segment against the rectangle's slabs.
    private static bool segmentMeetsRect(
        float ax,
        float ay,
        float bx,
        float by,
        float minX,
        float minY,
        float maxX,
        float maxY
    )
    {
        // t0 to t1 is the share of the way still inside; each axis narrows it, and an empty span
        // means a miss.
        float t0 = 0f;
        float t1 = 1f;
        return clip(bx - ax, ax, minX, maxX, ref t0, ref t1)
            && clip(by - ay, ay, minY, maxY, ref t0, ref t1);
    }

    private static bool clip(float d, float a, float min, float max, ref float t0, ref float t1)
    {
        // A way that does not move on this axis is inside for its whole length or not at all, and
        // must not reach the division.
        if (d == 0f)
            return a >= min && a <= max;
        float u0 = (min - a) / d;
        float u1 = (max - a) / d;
        // A way running towards smaller values meets max first, so the two crossings are swapped
        // into order.
        if (u0 > u1)
            (u0, u1) = (u1, u0);
        t0 = MathF.Max(t0, u0);
        t1 = MathF.Min(t1, u1);
        return t0 <= t1;
    }
}
