using System;
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Physics;

/// <summary>
/// An overlap shape on a scene object, in the object's local space, following its whole transform (mirroring and
/// scale included). Its layer is the object's. Begin and end of each overlap arrive after the fixed step, on
/// <see cref="Began"/> and <see cref="Ended"/> and on the overlap hooks of the components of both objects.
/// </summary>
public sealed class Fixture : Component
{
    private Vector2[] points = new[]
    {
        new Vector2(-0.5f, -0.5f),
        new Vector2(0.5f, -0.5f),
        new Vector2(0.5f, 0.5f),
        new Vector2(-0.5f, 0.5f),
    };
    internal Vector2[] World = new Vector2[4];
    internal int WorldCount;
    internal float WorldRadius;
    internal Vector2 Min;
    internal Vector2 Max;
    internal int Id;
    internal bool Listed;

    // In the world's list of fixtures (until the step after it was switched off), and in the world's sweep order.
    internal bool InList;
    internal bool InOrder;

    public FixtureShape Shape { get; private set; } = FixtureShape.Polygon;

    /// <summary>Local points: a polygon's corners, a circle's centre, a capsule's two ends, a chain's vertices.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Circle and capsule radius in local units.</summary>
    public float Radius { get; private set; }

    /// <summary>Raised for this fixture with (this, other) when an overlap begins.</summary>
    public event Action<Fixture, Fixture>? Began;

    /// <summary>Raised for this fixture with (this, other) when an overlap ends.</summary>
    public event Action<Fixture, Fixture>? Ended;

    /// <summary>An axis-aligned box of a size about a local centre.</summary>
    public Fixture SetBox(Vector2 size, Vector2 center = default)
    {
        Vector2 h = size * 0.5f;
        Span<Vector2> quad = stackalloc Vector2[]
        {
            center + new Vector2(-h.X, -h.Y),
            center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y),
            center + new Vector2(-h.X, h.Y),
        };
        return SetPolygon(quad);
    }

    /// <summary>
    /// A convex polygon (a quad, usually). Refreshing the points of a fixture that overlaps something keeps the
    /// overlap: no end and new begin is faked.
    /// </summary>
    public Fixture SetPolygon(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3)
            throw new ArgumentException("A polygon needs at least three corners.", nameof(corners));
        return Set(FixtureShape.Polygon, corners, 0f);
    }

    public Fixture SetCircle(float radius, Vector2 center = default)
    {
        Span<Vector2> c = stackalloc Vector2[] { center };
        return Set(FixtureShape.Circle, c, radius);
    }

    public Fixture SetCapsule(Vector2 a, Vector2 b, float radius)
    {
        Span<Vector2> ends = stackalloc Vector2[] { a, b };
        return Set(FixtureShape.Capsule, ends, radius);
    }

    public Fixture SetEdgeChain(ReadOnlySpan<Vector2> vertices)
    {
        if (vertices.Length < 2)
            throw new ArgumentException(
                "An edge chain needs at least two vertices.",
                nameof(vertices)
            );
        return Set(FixtureShape.EdgeChain, vertices, 0f);
    }

    /// <summary>The fixture's current shape in world space (as of the last fixed step or query).</summary>
    public int GetWorldPoints(Span<Vector2> into)
    {
        UpdateWorld();
        int n = Math.Min(into.Length, WorldCount);
        World.AsSpan(0, n).CopyTo(into);
        return n;
    }

    // The matrix the world shape was last worked out from, while that shape still stands for the local points: a
    // fixture that has not moved since (a unit standing, a strike waiting to fall) keeps its world shape and box.
    private Matrix3x2 worldFrom;
    private bool worldFresh;

    internal void UpdateWorld()
    {
        Matrix3x2 m = Transform.WorldMatrix;
        if (worldFresh && SameBits(m, worldFrom))
            return;
        worldFrom = m;
        worldFresh = true;
        WorldCount = points.Length;
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = Vector2.Transform(points[i], m);
            World[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        WorldRadius = Radius * MathF.Max(sx, sy);
        Min = min - new Vector2(WorldRadius);
        Max = max + new Vector2(WorldRadius);
    }

    // Bit for bit: the same bits give the same shape to the last bit, and -0 against 0 still counts as a move.
    private static bool SameBits(in Matrix3x2 a, in Matrix3x2 b) =>
        Bits(a.M11) == Bits(b.M11)
        && Bits(a.M12) == Bits(b.M12)
        && Bits(a.M21) == Bits(b.M21)
        && Bits(a.M22) == Bits(b.M22)
        && Bits(a.M31) == Bits(b.M31)
        && Bits(a.M32) == Bits(b.M32);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    internal bool IsClosed => Shape == FixtureShape.Polygon;

    internal void RaiseBegan(Fixture other) => Began?.Invoke(this, other);

    internal void RaiseEnded(Fixture other) => Ended?.Invoke(this, other);

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Physics.Remove(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.Remove(this);

    protected internal override Component CloneComponent()
    {
        var copy = (Fixture)base.CloneComponent();
        copy.points = (Vector2[])points.Clone();
        copy.World = new Vector2[World.Length];
        copy.worldFresh = false;
        copy.Listed = false;
        copy.InList = false;
        copy.InOrder = false;
        copy.Id = 0;
        copy.Began = null;
        copy.Ended = null;
        return copy;
    }

    private Fixture Set(FixtureShape shape, ReadOnlySpan<Vector2> local, float radius)
    {
        worldFresh = false;
        Shape = shape;
        Radius = radius;
        if (points.Length != local.Length)
            points = new Vector2[local.Length];
        local.CopyTo(points);
        if (World.Length < points.Length)
            World = new Vector2[points.Length];
        return this;
    }
}
