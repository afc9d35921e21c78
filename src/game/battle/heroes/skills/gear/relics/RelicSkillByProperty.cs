using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>Holds its share while the relic is on the hero; it shows nothing when it starts.</summary>
public class RelicSkillByProperty : RelicSkillByPropertyBase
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
