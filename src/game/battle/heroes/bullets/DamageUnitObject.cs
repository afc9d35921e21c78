using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>One unit a bullet touches: its latest contact, how many of its fixtures touch, and its repeat timer.</summary>
public sealed class DamageUnitObject
{
    public DamageUnitObject(Unit unit, Contact2D? cts, float delay)
    {
        this.unit = unit;
        this.cts = cts;
        this.delay = delay;
        contacts = 1;
    }

    public Unit unit;

    /// <summary>Seconds since its last repeating hit.</summary>
    public float delay;

    public Contact2D? cts;
    public int contacts;
}
