using System.Numerics;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// A unit's physics body. Units move themselves, so beyond the velocity that the engine's body applies each fixed
/// step, the body's type, mass, drag, gravity and spin are settings kept for whoever reads them.
/// </summary>
public sealed class UnitBody
{
    public const int Dynamic = 0;
    public const int Kinematic = 1;
    public const int Static = 2;

    public readonly Body body;
    public int bodyType = Static;
    public bool freezeRotation = true;
    public float gravityScale;
    public float drag;
    public float angularDrag;
    public bool useAutoMass;
    public float mass = 1;
    public int collisionDetectionMode = 1;

    /// <summary>Degrees a second.</summary>
    public float angularVelocity;
    public Vector2 centerOfMass;

    public UnitBody(Body body) => this.body = body;

    public Vector2 velocity
    {
        get => body.Velocity;
        set => body.Velocity = value;
    }
}
