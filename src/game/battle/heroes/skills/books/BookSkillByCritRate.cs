/*
 * Matching hits get the level's rate as crit chance and its mul as crit damage before the crit
 * roll. The test sits in matches, and subclasses narrow the book to one kind of hit by overriding
 * hurtSource alone.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Adds crit chance and crit damage to the hero's hits of one source (0: any) that can crit.</summary>
public class BookSkillByCritRate : BookSkill
{
    /// <summary>
    /// None switches the source test off, so any hit that can crit matches.
    /// </summary>
    public virtual int hurtSource => UnitHurtSource.None;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        addRiseText("暴击率", 0);
        healthUnit?.addCritEffectAnime();
    }

    /// <summary>A hit that can crit and comes from this book's source.</summary>
    public bool matches(UnitHurtParameters ps) =>
        ps.normal && (hurtSource == UnitHurtSource.None || ps.isHurtSource(hurtSource));

    /// <summary>
    /// Has to act on this hook, since the roll that follows uses the chance set here. A rate of 0.1
    /// and a mul of 0.5 add 0.1 chance and 0.5 crit damage.
    /// </summary>
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (matches(ps))
            ps.updateCrit(rate, mul);
    }
}

public class BookSkillByCritRateForAttack : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Normal;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.addCritEffectAnime();
    }
}

/// <summary>
/// Limits the bonus to hits whose source is Pet; the hero's normal attack gets nothing from it.
/// </summary>
public class BookSkillByCritRateForPet : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.Pet;
}

public class BookSkillByCritRateForDF : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.DF;
}

public class BookSkillByCritRateForShockWave : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.ShockWave;
}

public class BookSkillByCritRateForAQ : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.AQ;
}

public class BookSkillByCritRateForJZ : BookSkillByCritRate
{
    public override int hurtSource => UnitHurtSource.JZ;
}
