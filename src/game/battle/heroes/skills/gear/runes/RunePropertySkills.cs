using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Writes the row's count to "attack".</summary>
public class RuneSkillByAttack : RuneSkillByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "attackRate".</summary>
public class RuneSkillByAttackRate : RuneSkillByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addAttackEffectAnime();
        showUpText("攻击力");
    }
}

/// <summary>Writes the row's count to "health".</summary>
public class RuneSkillByHealth : RuneSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "healthRate".</summary>
public class RuneSkillByHealthRate : RuneSkillByProperty
{
    public override string? propertyType => "healthRate";

    public override double propertyValue => rate;
}

/// <summary>Adds a share of the hero's base maximum health, read when it is added.</summary>
public class RuneSkillByOriginHealth : RuneSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => (heroIns?.originMaxHealth ?? 0) * rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        showUpText("血量上限");
    }
}

/// <summary>Writes the row's rate to "normalDamageRate".</summary>
public class RuneSkillByNormalDamageRate : RuneSkillByProperty
{
    public override string? propertyType => "normalDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "tipsBagIntervalRate".</summary>
public class RuneSkillByTipsBagIntervalRate : RuneSkillByProperty
{
    public override string? propertyType => "tipsBagIntervalRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "tipsBagCount".</summary>
public class RuneSkillByTipsBagCount : RuneSkillByProperty
{
    public override string? propertyType => "tipsBagCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "tipsBagDamageRate".</summary>
public class RuneSkillByTipsBagDamageRate : RuneSkillByProperty
{
    public override string? propertyType => "tipsBagDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "tipsBagRange".</summary>
public class RuneSkillByTipsBagRange : RuneSkillByProperty
{
    public override string? propertyType => "tipsBagRange";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "jzDamageRate".</summary>
public class RuneSkillByJzDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "jzDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dfDamageRate".</summary>
public class RuneSkillByDfDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "dfDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "fwdfDamageRate".</summary>
public class RuneSkillByFwDfDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "fwdfDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dodge".</summary>
public class RuneSkillByDodge : RuneSkillByProperty
{
    public override string? propertyType => "dodge";

    public override double propertyValue => rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addDodgeEffectAnime();
        showUpText("闪避");
    }
}

/// <summary>Writes the row's rate to "qbDamageRate".</summary>
public class RuneSkillByQbDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "qbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "cjqbDamageRate".</summary>
public class RuneSkillByCjQbDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "cjqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "zxqbDamageRate".</summary>
public class RuneSkillByZxqbDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "zxqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "bxqbDamageRate".</summary>
public class RuneSkillByBxqbDmageRate : RuneSkillByProperty
{
    public override string? propertyType => "bxqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Two element damage rates: "dotDamageRate" by rate and "freezeDamageRate" by rate1.</summary>
public class RuneSkillByDotAndFreezeDamageRate : RuneSkillByProperty
{
    public override string? propertyType => "dotDamageRate";

    public override double propertyValue => rate;

    public override void addProperty()
    {
        base.addProperty();
        setHeroProperty("freezeDamageRate", rate1);
    }

    // The second share is dropped, not left at 0.
    public override void removeProperty()
    {
        base.removeProperty();
        removeHeroProperty("freezeDamageRate");
    }
}

/// <summary>Two element damage rates: "elecDamageRate" by rate and "freezeDamageRate" by rate1.</summary>
public class RuneSkillByElecAndFreezeDamageRate : RuneSkillByProperty
{
    public override string? propertyType => "elecDamageRate";

    public override double propertyValue => rate;

    public override void addProperty()
    {
        base.addProperty();
        setHeroProperty("freezeDamageRate", rate1);
    }

    // The second share is dropped, not left at 0.
    public override void removeProperty()
    {
        base.removeProperty();
        removeHeroProperty("freezeDamageRate");
    }
}
