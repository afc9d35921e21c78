/*
 * Describes a capsule by size, offset and direction; the constructors that take a size derive the
 * direction once, so a later change of size does not update it.
 */
using System.Numerics;

namespace Zenthra.Battle.Core.Units;

/// <summary>A capsule fixture: lying (1) when wider than tall, else standing (0).</summary>
public sealed class CapsuleCollider2DShape
{
    public const int Vertical = 0;
    public const int Horizontal = 1;

    public int direction = Horizontal;
    public Vector2 size;
    public Vector2 offset;

    public CapsuleCollider2DShape() { }

    public CapsuleCollider2DShape(Vector2 size)
        : this(size, Vector2.Zero) { }

    public CapsuleCollider2DShape(Vector2 size, Vector2 offset)
    {
        this.size = size;
        this.offset = offset;
        // Equal sides, such as 1 by 1, count as standing.
        direction = size.X > size.Y ? Horizontal : Vertical;
    }
}
