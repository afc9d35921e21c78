/*
 * Before the crit roll, each hit that can crit and matches hurtSource is passed to triggerEffect,
 * which raises its crit damage by the level's mul.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Adds crit damage to the hero's hits of one source (0: any) that can crit.</summary>
public class BookSkillByCritDmgRate : BookSkill
{
    public virtual int hurtSource => UnitHurtSource.None;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        addRiseText("暴击伤害倍数", 0);
        healthUnit?.addCritDmgEffectAnime();
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (ps.normal && (hurtSource == UnitHurtSource.None || ps.isHurtSource(hurtSource)))
            triggerEffect(ps);
    }

    /// <summary>
    /// The first argument is crit chance, left at 0 here so that only the damage changes.
    /// </summary>
    public virtual void triggerEffect(UnitHurtParameters ps) => ps.updateCrit(0, mul);
}

public class BookSkillByCritDmgRateForAttack : BookSkillByCritDmgRate
{
    public override int hurtSource => UnitHurtSource.Normal;
}
