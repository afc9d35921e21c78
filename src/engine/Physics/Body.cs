using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Physics;

/// <summary>Moves its object by a velocity (world units a second) at each fixed step, before overlaps are found. No forces.</summary>
public sealed class Body : Component
{
    public Vector2 Velocity { get; set; }

    // In the world's list of bodies.
    internal bool listed;

    protected internal override void OnEnable() => GameObject.Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => GameObject.Runtime.Physics.RemoveBody(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.RemoveBody(this);
}
