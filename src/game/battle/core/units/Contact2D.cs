using System.Numerics;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>One report of two units' fixtures beginning or ending an overlap, as seen from one of them.</summary>
public sealed class Contact2D
{
    public Unit? ownUnit { get; set; }
    public Fixture? ownCollider { get; set; }
    public Unit? otherUnit { get; set; }
    public Fixture? otherCollider { get; set; }
    public Vector2 contactPoint;
    public string? colliderName;
    public string? otherColliderName;

    /// <summary>
    /// An overlap report: the engine names the other fixture; the own side is the first fixture on the owner object.
    /// </summary>
    public Contact2D(Unit ownUnit, GameObject owner, Fixture other)
    {
        this.ownUnit = ownUnit;
        otherUnit = unitOf(other.GameObject);
        ownCollider = owner.GetComponent<Fixture>();
        otherCollider = other;
        fillNames();
    }

    /// <summary>A report that names both fixtures.</summary>
    public Contact2D(Unit ownUnit, Fixture own, Fixture other)
    {
        this.ownUnit = ownUnit;
        otherUnit = unitOf(other.GameObject);
        ownCollider = own;
        otherCollider = other;
        fillNames();
    }

    private static Unit? unitOf(GameObject? go) =>
        GameObject.IsAlive(go) ? go!.GetComponent<UnitNode>()?.unit : null;

    private void fillNames()
    {
        if (ownUnit != null && ownCollider != null)
            colliderName = ownUnit.getColliderName(ownCollider);
        if (otherUnit != null && otherCollider != null)
            otherColliderName = otherUnit.getColliderName(otherCollider);
    }

    /// <summary>True makes the other fixture solid, false a sensor.</summary>
    public void setEnabled(bool enabled)
    {
        if (otherCollider != null)
            FixtureFlags.setSensor(otherCollider, !enabled);
    }
}
