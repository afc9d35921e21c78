/*
 * Each class names one hero property through propertyType and gives its amount through
 * propertyValue, leaving the rest to BookSkillByProperty. Both are computed on every read from the
 * level row, so an amount is 0 when the level has no such value. Flat properties take the level's
 * count and rate properties take its rate, apart from the origin-health book, which turns a rate
 * into a flat amount. Three books also override startWithUnit to show a rising text once the base
 * start has run.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Raises the hero's attack by the level's count.</summary>
public class BookSkillByAttack : BookSkillByProperty
{
    public override string? propertyType => "attack";
    public override double propertyValue => count;
}

/// <summary>Raises the hero's attack rate, with a flash and a rising text.</summary>
public class BookSkillByAttackRate : BookSkillByProperty
{
    public override string? propertyType => "attackRate";
    public override double propertyValue => rate;

    /// <summary>
    /// The base start runs first, then the visuals. The flash is skipped without a health unit and
    /// the text without a hero, so neither can stop the skill from starting.
    /// </summary>
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.addAttackEffectAnime();
        addRiseText("攻击力", 0);
    }
}

/// <summary>
/// Raises maximum health by a flat amount, the level's count.
/// </summary>
public class BookSkillByHealth : BookSkillByProperty
{
    public override string? propertyType => "health";
    public override double propertyValue => count;
}

/// <summary>
/// Uses its own key, "healthRate", so the level's rate is handed over as a share and not as points
/// of health.
/// </summary>
public class BookSkillByHealthRate : BookSkillByProperty
{
    public override string? propertyType => "healthRate";
    public override double propertyValue => rate;
}

/// <summary>Raises the hero's maximum health by a share of what it was when the battle began.</summary>
public class BookSkillByOriginHealth : BookSkillByProperty
{
    /// <summary>
    /// The same key as the flat health book, so the value below has to be in points of health, not
    /// a share.
    /// </summary>
    public override string? propertyType => "health";
    /// <summary>
    /// A rate of 0.1 with 2000 health at the start of battle gives 200. Later health gains do not
    /// enter the product, and without a hero record it is 0.
    /// </summary>
    public override double propertyValue => rate * originMaxHealth;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        addRiseText("血量上限", 0);
    }
}

public class BookSkillByNormalDamageRate : BookSkillByProperty
{
    public override string? propertyType => "normalDamageRate";
    public override double propertyValue => rate;
}

public class BookSkillByTipsBagIntervalRate : BookSkillByProperty
{
    public override string? propertyType => "tipsBagIntervalRate";
    public override double propertyValue => rate;
}

/// <summary>
/// Takes the whole-number count, unlike the interval and damage books for the same bags, which take
/// a rate.
/// </summary>
public class BookSkillByTipsBagCount : BookSkillByProperty
{
    public override string? propertyType => "tipsBagCount";
    public override double propertyValue => count;
}

public class BookSkillByTipsBagDamageRate : BookSkillByProperty
{
    public override string? propertyType => "tipsBagDamageRate";
    public override double propertyValue => rate;
}

public class BookSkillByJzDmageRate : BookSkillByProperty
{
    public override string? propertyType => "jzDamageRate";
    public override double propertyValue => rate;
}

public class BookSkillByDfDmageRate : BookSkillByProperty
{
    public override string? propertyType => "dfDamageRate";
    public override double propertyValue => rate;
}

/// <summary>Raises the hero's dodge, with a flash and a rising text.</summary>
public class BookSkillByDodge : BookSkillByProperty
{
    public override string? propertyType => "dodge";
    public override double propertyValue => rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.addDodgeEffectAnime();
        addRiseText("闪避", 0);
    }
}

public class BookSkillByElecDmageRate : BookSkillByProperty
{
    public override string? propertyType => "elecDamageRate";
    public override double propertyValue => rate;
}

public class BookSkillByDotDmageRate : BookSkillByProperty
{
    public override string? propertyType => "dotDamageRate";
    public override double propertyValue => rate;
}
