/*
 * Holds a box as corner points that RigidHelper turns about the origin. The offset is stored
 * beside them and is not added in, so points alone describe a box centred on zero.
 */
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>A box fixture: width and height are half extents around the offset, turned by a radian.</summary>
public class PolygonCollider2DShape
{
    public Vector2 offset;
    public Vector2[] points = [];

    /// <summary>
    /// Leaves points empty until setShape is called.
    /// </summary>
    public PolygonCollider2DShape() { }

    public PolygonCollider2DShape(float width, float height) =>
        setShape(width, height, Vector2.Zero, 0);

    public PolygonCollider2DShape(float width, float height, Vector2 offset) =>
        setShape(width, height, offset, 0);

    public PolygonCollider2DShape(float width, float height, Vector2 offset, float radian) =>
        setShape(width, height, offset, radian);

    /// <summary>
    /// The other constructors call this, so an override runs before its own class's constructor
    /// body.
    /// </summary>
    public virtual void setShape(float width, float height, Vector2 offset, float radian)
    {
        this.offset = offset;
        points = RigidHelper.getPoints(width, height, radian, false);
    }
}
