/*
 * Applies the base class's hero property share at start and sets it back to 0 at stop, before the
 * base stops.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Holds its share while the rune is equipped.</summary>
public class RuneSkillByProperty : RuneSkillByPropertyBase
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        addProperty();
    }

    public override void stop(bool dispose)
    {
        removeProperty();
        base.stop(dispose);
    }
}
