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
        setProperty("attackRate", rate);
        setProperty("health", originMaxHealth * rate1);
        setProperty("dodge", rate2);
        healthUnit?.addAttackEffectAnime();
        healthUnit?.addDodgeEffectAnime();
        addRiseText("攻击力", 50);
        addRiseText("血量上限", 0);
    }

    public override void stop(bool dispose)
    {
        setProperty("attackRate", 0);
        setProperty("health", 0);
        setProperty("dodge", 0);
        base.stop(dispose);
    }
}

public class BookSkill44_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setProperty("tipsBagIntervalRate", rate);
    }

    public override void stop(bool dispose)
    {
        setProperty("tipsBagIntervalRate", 0);
        base.stop(dispose);
    }
}

/// <summary>Lightning that hits harder, reaches further and jumps to more foes.</summary>
public class BookSkill48_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setProperty("elecDamageRate", rate);
        setProperty("elecRange", count);
        setProperty("elecTriggerCount", count1);
    }

    public override void stop(bool dispose)
    {
        setProperty("elecDamageRate", 0);
        setProperty("elecRange", 0);
        setProperty("elecTriggerCount", 0);
        base.stop(dispose);
    }
}

public class BookSkill50_1 : BookSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setProperty("dotDamageRate", rate);
    }

    public override void stop(bool dispose)
    {
        setProperty("dotDamageRate", 0);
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
        hero?.addTextAnimeContentMod(
            Foundation.Locale.LocalizedUtils.StringForKey("闪避"),
            0,
            true,
            60,
            60
        );
        setProperty("dodge", rate1);
        healthUnit?.addCritEffectAnime();
        healthUnit?.addDodgeEffectAnime();
    }

    public override void stop(bool dispose)
    {
        setProperty("dodge", 0);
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
