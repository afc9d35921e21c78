/*
 * Holds a rectangle as centre, half sizes, scale and rotation, and tests whether two such
 * rectangles overlap. The setters return the object so that calls can be chained. Call start
 * first: it resets scale and rotation, so earlier calls to setScale or setRotation are lost.
 * isCollision projects both rectangles on the axes of each and reports an overlap when no axis
 * separates them.
 */
using System;
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>An oriented rectangle with a separating-axis overlap test; boxes that only touch are apart.</summary>
public sealed class OBB
{
    private float centerX,
        centerY,
        halfWidth,
        halfHeight,
        rotation;
    private float scaleX = 1,
        scaleY = 1;
    private float axisXx = 1,
        axisXy,
        axisYx,
        axisYy = 1;

    public Vector2 centerPoint => new(centerX, centerY);

    /// <summary>The rectangle's own x axis, a unit vector.</summary>
    public Vector2 axisX => new(axisXx, axisXy);

    /// <summary>The rectangle's own y axis, a unit vector.</summary>
    public Vector2 axisY => new(axisYx, axisYy);

    public OBB start(float bornCenterX, float bornCenterY, float halfWidth, float halfHeight)
    {
        centerX = bornCenterX;
        centerY = bornCenterY;
        this.halfWidth = halfWidth;
        this.halfHeight = halfHeight;
        scaleX = 1;
        scaleY = 1;
        return setRotation(0);
    }

    /// <summary>
    /// Rotation and axes must change together, as the overlap test reads just the axes. The y axis
    /// is the x axis turned a quarter circle.
    /// </summary>
    public OBB setRotation(float radians)
    {
        rotation = radians;
        axisXx = MathF.Cos(radians);
        axisXy = MathF.Sin(radians);
        axisYx = -axisXy;
        axisYy = axisXx;
        return this;
    }

    public OBB setCenter(float x, float y)
    {
        centerX = x;
        centerY = y;
        return this;
    }

    public OBB setScale(float scaleX, float scaleY)
    {
        this.scaleX = scaleX;
        this.scaleY = scaleY;
        return this;
    }

    public float getRotation() => rotation;

    public float getCenterX() => centerX;

    public float getCenterY() => centerY;

    public float getHalfWidth() => halfWidth * scaleX;

    public float getHalfHeight() => halfHeight * scaleY;

    public static float dot(float ax, float ay, float bx, float by) => MathF.Abs(ax * bx + ay * by);

    /// <summary>
    /// Half the length of the rectangle's shadow on the axis, which must be a unit vector. Half
    /// sizes of 1 turned by 45 degrees give about 1.41 on the x axis.
    /// </summary>
    public float getProjectionRadius(float ax, float ay) =>
        dot(ax, ay, axisXx, axisXy) * halfWidth * scaleX
        + dot(ax, ay, axisYx, axisYy) * halfHeight * scaleY;

    public bool isCollision(OBB other)
    {
        float dx = centerX - other.centerX,
            dy = centerY - other.centerY;
        return !Separates(axisXx, axisXy)
            && !Separates(axisYx, axisYy)
            && !Separates(other.axisXx, other.axisXy)
            && !Separates(other.axisYx, other.axisYy);

        // With unrotated half widths of 1, centres 2 apart in x give 2 >= 1 + 1, so they are
        // separate; at 1.5 this axis no longer separates them.
        bool Separates(float ax, float ay) =>
            dot(dx, dy, ax, ay) >= getProjectionRadius(ax, ay) + other.getProjectionRadius(ax, ay);
    }
}
