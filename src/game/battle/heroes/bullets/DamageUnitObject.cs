using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>One unit a bullet touches: its latest contact, how many of its fixtures touch, and its repeat timer.</summary>
public sealed class DamageUnitObject
{
    public DamageUnitObject(Unit unit, Contact2D? cts, float delay)
    {
        this.unit = unit;
        unitId = unit.id;
        this.cts = cts;
        this.delay = delay;
        contacts = 1;
    }

    public Unit unit;

    /// <summary>
    /// The unit's id when it was touched. Units go back to their pool when they die, often without a contact end
    /// that still names them, and come out again under a new id as a different foe.
    /// </summary>
    public int unitId;

    /// <summary>Still the unit that was touched, not a later one made from the same pooled object.</summary>
    public bool sameUnit => unit.id == unitId;

    /// <summary>Seconds since its last repeating hit.</summary>
    public float delay;

    public Contact2D? cts;
    public int contacts;
}
