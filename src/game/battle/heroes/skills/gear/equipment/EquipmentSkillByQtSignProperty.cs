using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>A property share that grows by the row's rate for every full count of signs, up to count1 steps.</summary>
public class EquipmentSkillByQtSignProperty : EquipmentSkillByQtSign
{
    public virtual string? propertyType => null;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.changeQtsignCountAction += changeQtsignCountAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            if (propertyType != null)
                setHeroProperty(propertyType, 0);
            hero.changeQtsignCountAction -= changeQtsignCountAction;
        }
        base.stop(dispose);
    }

    private void changeQtsignCountAction(int total)
    {
        if (hero != null && propertyType != null)
            setHeroProperty(propertyType, qtSignSteps(total, count, count1) * rate);
    }

    /// <summary>Whole counts of signs, capped; a count of 0 makes no step.</summary>
    public static int qtSignSteps(int total, int perStep, int cap) =>
        perStep == 0 ? 0 : System.Math.Min(total / perStep, cap);
}

/// <summary>Attack rate by qt signs.</summary>
public class EquipmentSkillByQtSignAttackRate : EquipmentSkillByQtSignProperty
{
    public override string? propertyType => "attackRate";
}

/// <summary>Normal damage rate by qt signs.</summary>
public class EquipmentSkillByQtSignNormalDamageRate : EquipmentSkillByQtSignProperty
{
    public override string? propertyType => "normalDamageRate";
}
