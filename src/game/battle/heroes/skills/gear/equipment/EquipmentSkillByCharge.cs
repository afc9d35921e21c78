using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Lets the hero charge its attack: one vote on the charge switch while the skill runs.</summary>
public class EquipmentSkillByCharge : EquipmentSkill
{
    private bool _voted;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero?.chargeObject == null)
            return;
        hero.chargeObject.effectObj.result = true;
        _voted = true;
    }

    public override void stop(bool dispose)
    {
        // Only a vote this skill cast is taken back, so another skill's hold on the switch survives.
        if (_voted && hero?.chargeObject != null)
            hero.chargeObject.effectObj.result = false;
        _voted = false;
        base.stop(dispose);
    }
}
