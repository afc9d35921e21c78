using System.Numerics;

namespace Zenthra.Engine.Physics;

/// <summary>The nearest fixture a ray met, where, and how far along the ray.</summary>
public readonly record struct RaycastHit(Fixture Fixture, Vector2 Point, float Distance);
