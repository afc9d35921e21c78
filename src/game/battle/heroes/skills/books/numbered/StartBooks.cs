using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that set their shares once at start and take them back at stop.

/// <summary>A book level with no effect of its own.</summary>
public class BookSkill42_1 : BookSkill { }

/// <summary>Attack, health and dodge at once.</summary>
public class BookSkill14 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("attackRate", rate);
        setHeroProperty("health", originMaxHealth * rate1);
        setHeroProperty("dodge", rate2);
        healthUnit?.addAttackEffectAnime();
        healthUnit?.addDodgeEffectAnime();
        addRiseText("攻击力", 50);
        addRiseText("血量上限", 0);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("attackRate", 0);
        setHeroProperty("health", 0);
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }
}

public class BookSkill44_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("tipsBagIntervalRate", rate);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("tipsBagIntervalRate", 0);
        base.stop(dispose);
    }
}

/// <summary>Lightning that hits harder, reaches further and jumps to more foes.</summary>
public class BookSkill48_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("elecDamageRate", rate);
        setHeroProperty("elecRange", count);
        setHeroProperty("elecTriggerCount", count1);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("elecDamageRate", 0);
        setHeroProperty("elecRange", 0);
        setHeroProperty("elecTriggerCount", 0);
        base.stop(dispose);
    }
}

public class BookSkill50_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("dotDamageRate", rate);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("dotDamageRate", 0);
        base.stop(dispose);
    }
}

/// <summary>More direct revives for this battle; they are not taken back.</summary>
public class BookSkill51_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject != null)
            battleObject.remainDirectReviveCount += count;
    }
}

public class BookSkill54_1 : BookSkillByOriginHealth
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.cureByRate(1, UnitCureSource.None);
    }
}

/// <summary>Crit on the normal attack, and dodge.</summary>
public class BookSkill67_1 : BookSkillByCritRateForAttack
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.shiftLastNTextAnime(1, 50);
        addRiseText("闪避", 0);
        setHeroProperty("dodge", rate1);
        healthUnit?.addCritEffectAnime();
        healthUnit?.addDodgeEffectAnime();
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }
}

/// <summary>Crit damage on the normal attack, and crits that come harder against resistance.</summary>
public class BookSkill70_1 : BookSkillByCritDmgRateForAttack
{
    public override void triggerEffect(UnitHurtParameters ps)
    {
        base.triggerEffect(ps);
        ps.updateCritExtraRate(rate);
    }
}

/// <summary>A level that keeps the book's sixth element look; it changes nothing in battle.</summary>
public class BookSkill73_1 : BookSkill
{
    public virtual string? elementAnime => "6";
}
