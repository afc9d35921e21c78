/*
 * Raises crit chance or crit damage on a hit just before its crit is decided, by passing the row's
 * rate to updateCrit on the hit's parameters. Two base classes hold the test and the change, and
 * the subclasses narrow them to one hurt source by overriding hurtSource.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>Crit chance + rate on hits of one source (0 for any) that can crit.</summary>
public class RelicSkillByCritRate : RelicSkill
{
    public virtual int hurtSource => 0;

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        // A source of 0 skips the source test, but the hit must still be able to crit. The first
        // argument of updateCrit is the chance, the second the damage, so the damage stays as it
        // was.
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            ps.updateCrit(rate, 0);
    }
}

public class RelicSkillByCritRateForAttack : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Normal;

    /// <summary>
    /// Beyond narrowing the source, this variant asks the hero for its crit effect on start; with
    /// no hero it does nothing.
    /// </summary>
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addCritEffectAnime();
    }
}

public class RelicSkillByCritRateForPet : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Pet;
}

public class RelicSkillByCritRateForDF : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.DF;
}

public class RelicSkillByCritRateForShockWave : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.ShockWave;
}

public class RelicSkillByCritRateForAQ : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.AQ;
}

public class RelicSkillByCritRateForJZ : RelicSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.JZ;
}

/// <summary>Crit damage + rate on hits of one source (0 for any) that can crit.</summary>
public class RelicSkillByCritDmgRate : RelicSkill
{
    public virtual int hurtSource => 0;

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            triggerEffect(ps);
    }

    /// <summary>
    /// A separate virtual step, so a subclass can change what a matching hit gains while the source
    /// and crit test stays in place.
    /// </summary>
    public virtual void triggerEffect(UnitHurtParameters ps) => ps.updateCrit(0, rate);
}

public class RelicSkillByCritDmgRateForAttack : RelicSkillByCritDmgRate
{
    public override int hurtSource => UnitHurtSource.Normal;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addCritEffectAnime();
    }
}
