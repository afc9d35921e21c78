using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Lets the hero charge its attack: one vote on the charge switch while the skill runs.</summary>
public class EquipmentSkillByCharge : EquipmentSkill
{
    private readonly ChargeVote _vote = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _vote.cast(hero?.chargeObject);
    }

    public override void stop(bool dispose)
    {
        // Only a vote this skill cast is taken back, so another skill's hold on the switch survives.
        _vote.withdraw(hero?.chargeObject);
        base.stop(dispose);
    }
}
