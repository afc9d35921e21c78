/*
 * Carries a circle's radius and offset as plain mutable data; whatever a constructor is not given
 * stays at zero.
 */
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>A circle fixture around an offset.</summary>
public sealed class CircleCollider2DShape
{
    public float radius;
    public Vector2 offset;

    public CircleCollider2DShape() { }

    public CircleCollider2DShape(float radius) => this.radius = radius;

    public CircleCollider2DShape(float radius, Vector2 offset)
    {
        this.radius = radius;
        this.offset = offset;
    }
}
