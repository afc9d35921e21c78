using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Crit chance by the hero's qt signs: the row's rate for every full count, up to count1 steps.</summary>
public class EquipmentSkillByQtSignCritRate : EquipmentSkillByQtSign
{
    protected int _qtSignCount;

    /// <summary>The hurt source a hit must carry; 0 takes any.</summary>
    public virtual int hurtSource => 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.changeQtsignCountAction += changeQtsignCountAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.changeQtsignCountAction -= changeQtsignCountAction;
        base.stop(dispose);
    }

    private void changeQtsignCountAction(int total) => _qtSignCount = total;

    protected double signValue =>
        EquipmentSkillByQtSignProperty.qtSignSteps(_qtSignCount, count, count1) * rate;

    protected bool qualifies(UnitHurtParameters ps) =>
        (hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit;

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (qualifies(ps))
            ps.updateCrit(signValue, 0);
    }
}

/// <summary>Crit damage by the hero's qt signs.</summary>
public class EquipmentSkillByQtSignCritDmgRate : EquipmentSkillByQtSignCritRate
{
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (qualifies(ps))
            ps.updateCrit(0, signValue);
    }
}
