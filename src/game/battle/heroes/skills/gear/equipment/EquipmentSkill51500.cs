/*
 * Recomputes the hero's attack bonus from its health share at each health change, and removes the
 * bonus on stop.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Attack that grows as the hero's health falls below mul: rate for every started step of mul1.</summary>
public class EquipmentSkill51500 : EquipmentSkill
{
    public const string Property = "attackRate";

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (heroIns != null)
            heroIns.changeHealthEvent += changeHealthEvent;
    }

    public override void stop(bool dispose)
    {
        removeHeroProperty(Property);
        if (heroIns != null)
            heroIns.changeHealthEvent -= changeHealthEvent;
        base.stop(dispose);
    }

    private void changeHealthEvent(double current, int kind)
    {
        if (heroIns != null)
            setHeroProperty(Property, rateAt(EquipmentSkill32500.healthShare(heroIns)));
    }

    /// <summary>
    /// With mul 0.5, mul1 0.125 and rate 0.05, a share of 0.3 is 1.6 steps down, rounded up to 2,
    /// giving 0.1. A share of exactly mul gives 0.
    /// </summary>
    public float rateAt(float h) => h < mul ? rate * System.MathF.Ceiling((mul - h) / mul1) : 0f;
}
