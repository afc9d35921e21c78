using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

// The physics contacts a bullet accepts, run by name from the other unit's type.
public partial class Bullet
{
    public const string RoomBottom = "bottom";
    public const string RoomLeft = "left";
    public const string RoomRight = "right";

    /// <summary>
    /// Whether to drop a contact: only the other unit's "body" counts, a spent bullet touches nothing, the own side is
    /// never hit (though a hero bullet may reach its own shooter), nor the group the source ignores, nor through a
    /// switched-off collider.
    /// </summary>
    public virtual bool ignoreDamageContact(Contact2D contact)
    {
        if (contact.otherColliderName != ignoreColliderName)
            return true;
        if (!assailable)
            return true;
        Unit? other = contact.otherUnit;
        if (other == null)
            return true;
        if (!ignoreCheckSourceUnitGroup)
        {
            if (sourceUnitGroup == UnitGroup.Hero && other == sourceUnit)
                return false;
            if (other.sourceUnitGroup == sourceUnitGroup)
                return true;
        }
        if (ignoreHurtGroup == other.group)
            return true;
        return contact.ownCollider is { Enabled: false }
            || contact.otherCollider is { Enabled: false };
    }

    public virtual void beginContactByDamageObject(Contact2D contact)
    {
        if (!ignoreDamageContact(contact))
            damageObject.beginContact(contact);
    }

    public virtual void presolveContactByDamageObject(Contact2D contact)
    {
        if (!ignoreDamageContact(contact))
            damageObject.presolveContact(contact);
    }

    public virtual void endContactByDamageObject(Contact2D contact)
    {
        if (!ignoreDamageContact(contact))
            damageObject.endContact(contact);
    }

    public void beginContactWithFoe(Contact2D contact) => beginContactByDamageObject(contact);

    public void beginContactWithNpc(Contact2D contact) => beginContactByDamageObject(contact);

    public void beginContactWithHero(Contact2D contact) => beginContactByDamageObject(contact);

    public void beginContactWithPet(Contact2D contact) => beginContactByDamageObject(contact);

    public void endContactWithFoe(Contact2D contact) => endContactByDamageObject(contact);

    public void endContactWithNpc(Contact2D contact) => endContactByDamageObject(contact);

    public void endContactWithHero(Contact2D contact) => endContactByDamageObject(contact);

    public void endContactWithPet(Contact2D contact) => endContactByDamageObject(contact);

    public void presolveContactWithFoe(Contact2D contact)
    {
        if (needPresolveContactToBegin)
            beginContactByDamageObject(contact);
    }

    /// <summary>Only the room's floor ends a bullet, and only one whose class lets the floor stop it.</summary>
    public void beginContactWithRoom(Contact2D contact)
    {
        string? name = contact.otherColliderName;
        if (checkContactSpaceBottom(name))
            contactSpaceYSucc();
        else if (checkContactSpaceLeft(name) || checkContactSpaceRight(name))
            contactSpaceXSucc();
    }

    /// <summary>Map edges are the trajectories' business.</summary>
    public virtual void beginContactWithEdge(Contact2D contact) =>
        skillManager?.beginContactWithEdge(contact);

    public virtual void contactSpaceXSucc() => deleteDirty();

    public virtual void contactSpaceYSucc() => deleteDirty();

    public virtual bool checkContactSpaceBottom(string? name) =>
        checkOutSpaceY && name == RoomBottom;

    public virtual bool checkContactSpaceLeft(string? name) => checkOutSpaceX && name == RoomLeft;

    public virtual bool checkContactSpaceRight(string? name) => checkOutSpaceX && name == RoomRight;
}
