/*
 * Holds a box outline for an edge collider, with each sized constructor passing through setShape.
 * The rotation is worked into the points, while the offset is only stored beside them.
 */
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>The outline of a box as a closed chain: a fifth point repeats the first.</summary>
public sealed class EdgeCollider2DShape
{
    public Vector2 offset;
    public Vector2[] points = [];

    public EdgeCollider2DShape() { }

    public EdgeCollider2DShape(float width, float height) =>
        setShape(width, height, Vector2.Zero, 0);

    public EdgeCollider2DShape(float width, float height, Vector2 offset) =>
        setShape(width, height, offset, 0);

    public EdgeCollider2DShape(float width, float height, Vector2 offset, float radian) =>
        setShape(width, height, offset, radian);

    /// <summary>
    /// Assigns a new offset and points reference together; offset is not passed to getPoints, so
    /// the points alone do not show it.
    /// </summary>
    public void setShape(float width, float height, Vector2 offset, float radian)
    {
        this.offset = offset;
        points = RigidHelper.getPoints(width, height, radian, true);
    }
}
