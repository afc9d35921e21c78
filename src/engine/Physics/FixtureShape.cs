namespace Zenthra.Engine.Physics;

/// <summary>The kinds of fixture. Polygons must be convex; an edge chain is lines only, with no inside.</summary>
public enum FixtureShape
{
    Polygon,
    Circle,
    Capsule,
    EdgeChain,
}
