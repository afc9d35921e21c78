/*
 * Sets the talent's share at the start and returns it to 0 at the stop; a subclass with a null
 * propertyType sets nothing.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>Holds its share for the whole battle.</summary>
public class TalentSkillByProperty : TalentSkillByPropertyBase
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
