using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Holds its share for as long as the piece is worn; the value is taken once, at the start.</summary>
public class EquipmentSkillByProperty : EquipmentSkillByPropertyBase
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
