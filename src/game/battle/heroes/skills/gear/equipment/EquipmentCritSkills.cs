using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Adds the row's rate to the crit chance of every hit that can crit.</summary>
public class EquipmentSkillByCritRate : EquipmentSkill
{
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (ps.canTriggerCrit)
            ps.updateCrit(rate, 0);
    }
}

/// <summary>Adds the row's rate to the crit damage of every hit that can crit.</summary>
public class EquipmentSkillByCritDmgRate : EquipmentSkill
{
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (ps.canTriggerCrit)
            ps.updateCrit(0, rate);
    }
}
