using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// One report of two units' fixtures beginning or ending an overlap, as seen from one of them. The reports the
/// physics hands to a unit are reused once its handler returns: a handler that keeps one keeps a <see cref="copy"/>.
/// </summary>
public sealed class Contact2D
{
    // Reports in hand: one at a time unless a handler starts another dispatch. One stack a thread, for engines
    // run side by side.
    [ThreadStatic]
    private static Stack<Contact2D>? t_spare;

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
    public Contact2D(Unit ownUnit, GameObject owner, Fixture other) =>
        fill(ownUnit, owner.GetComponent<Fixture>(), other);

    /// <summary>A report that names both fixtures.</summary>
    public Contact2D(Unit ownUnit, Fixture own, Fixture other) => fill(ownUnit, own, other);

    private Contact2D() { }

    /// <summary>The same report in an object of its own, for a handler that keeps it past its call.</summary>
    public Contact2D copy() =>
        new()
        {
            ownUnit = ownUnit,
            ownCollider = ownCollider,
            otherUnit = otherUnit,
            otherCollider = otherCollider,
            contactPoint = contactPoint,
            colliderName = colliderName,
            otherColliderName = otherColliderName,
        };

    /// <summary>A report for one dispatch, to be handed to <see cref="giveBack"/> when the handler returned.</summary>
    internal static Contact2D rent(Unit ownUnit, Fixture? own, Fixture other)
    {
        Stack<Contact2D>? spare = t_spare;
        Contact2D contact = spare is { Count: > 0 } ? spare.Pop() : new Contact2D();
        contact.fill(ownUnit, own, other);
        return contact;
    }

    internal static void giveBack(Contact2D contact)
    {
        contact.ownUnit = null;
        contact.ownCollider = null;
        contact.otherUnit = null;
        contact.otherCollider = null;
        contact.contactPoint = default;
        contact.colliderName = null;
        contact.otherColliderName = null;
        (t_spare ??= new Stack<Contact2D>()).Push(contact);
    }

    private void fill(Unit ownUnit, Fixture? own, Fixture other)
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
