namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Normal damage + rate while the hero stands in a foe's warning area.</summary>
public class EquipmentSkill61500 : EquipmentSkillByWarningArea
{
    public override void addEffect() => setHeroProperty("normalDamageRate", rate);

    public override void removeEffect() => setHeroProperty("normalDamageRate", 0);
}
