/*
 * Adds crit chance or crit damage to single hits just before their crit is settled, on top of the
 * rune skill base that supplies the hooks and the row's numbers. Two base classes do the work, and
 * their subclasses narrow them to one kind of hit by overriding hurtSource. The bonus goes into
 * the hit's own parameters, so no hero property is written and stopping has none to take back.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Crit chance + rate and crit damage + mul on hits of one source (0 for any) that can crit.</summary>
public class RuneSkillByCritRate : RuneSkill
{
    /// <summary>
    /// Read again on each hit, so a subclass changes the filter by overriding this alone; 0 lets
    /// every source through.
    /// </summary>
    public virtual int hurtSource => 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        showUpText("暴击率");
        hero?.addCritEffectAnime();
    }

    /// <summary>
    /// Uses the row's numbers directly, without asking the before-trigger chain, so the rune's
    /// other rows cannot raise them here.
    /// </summary>
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            ps.updateCrit(rate, mul);
    }
}

public class RuneSkillByCritRateForAttack : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Normal;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addCritEffectAnime();
    }
}

public class RuneSkillByCritRateForPet : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Pet;
}

public class RuneSkillByCritRateForDF : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.DF;
}

public class RuneSkillByCritRateForShockWave : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.ShockWave;
}

public class RuneSkillByCritRateForAQ : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.AQ;
}

public class RuneSkillByCritRateForJZ : RuneSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.JZ;
}

/// <summary>Crit damage + rate on hits of one source (0 for any) that can crit.</summary>
public class RuneSkillByCritDmgRate : RuneSkill
{
    public virtual int hurtSource => 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        showUpText("暴击伤害倍数");
        hero?.addCritEffectAnime();
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            triggerEffect(ps);
    }

    /// <summary>
    /// The row's rate goes in as crit damage here, not its mul, and the 0 leaves the chance alone.
    /// </summary>
    public virtual void triggerEffect(UnitHurtParameters ps) => ps.updateCrit(0, rate);
}

public class RuneSkillByCritDmgRateForAttack : RuneSkillByCritDmgRate
{
    public override int hurtSource => UnitHurtSource.Normal;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addCritEffectAnime();
    }
}
