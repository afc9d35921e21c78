namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>Writes the row's count to "attack".</summary>
public class RelicSkillByAttack : RelicSkillByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "attackRate".</summary>
public class RelicSkillByAttackRate : RelicSkillByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "health".</summary>
public class RelicSkillByHealth : RelicSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "healthRate".</summary>
public class RelicSkillByHealthRate : RelicSkillByProperty
{
    public override string? propertyType => "healthRate";

    public override double propertyValue => rate;
}

/// <summary>Adds a share of the hero's base maximum health, read when it is added.</summary>
public class RelicSkillByOriginHealth : RelicSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => (heroIns?.originMaxHealth ?? 0) * rate;
}

/// <summary>Writes the row's rate to "normalDamageRate".</summary>
public class RelicSkillByNormalDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "normalDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "gjBackCount".</summary>
public class RelicSkillByGjBackCount : RelicSkillByProperty
{
    public override string? propertyType => "gjBackCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "gjAnimeTime".</summary>
public class RelicSkillByGjAnimeTime : RelicSkillByProperty
{
    public override string? propertyType => "gjAnimeTime";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "gjCritRate".</summary>
public class RelicSkillByGjCritRate : RelicSkillByProperty
{
    public override string? propertyType => "gjCritRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "qtTriggerCount".</summary>
public class RelicSkillByQtTriggerCount : RelicSkillByProperty
{
    public override string? propertyType => "qtTriggerCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "zjProbability".</summary>
public class RelicSkillByZjProbability : RelicSkillByProperty
{
    public override string? propertyType => "zjProbability";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "zjEnemyCount".</summary>
public class RelicSkillByZjEnemyCount : RelicSkillByProperty
{
    public override string? propertyType => "zjEnemyCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's time to "zjStunTime".</summary>
public class RelicSkillByZjStunTime : RelicSkillByProperty
{
    public override string? propertyType => "zjStunTime";

    public override double propertyValue => time;
}

/// <summary>Writes the row's rate to "lqDamageRate".</summary>
public class RelicSkillByLqDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "lqDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "zjDamageRate".</summary>
public class RelicSkillByZjDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "zjDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dodge".</summary>
public class RelicSkillByDodge : RelicSkillByProperty
{
    public override string? propertyType => "dodge";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "heartCureRate".</summary>
public class RelicSkillByHeartCureRate : RelicSkillByProperty
{
    public override string? propertyType => "heartCureRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "bulletDamageReduce".</summary>
public class RelicSkillByBulletDamageReduce : RelicSkillByProperty
{
    public override string? propertyType => "bulletDamageReduce";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "mobsDamageReduce".</summary>
public class RelicSkillByMobsDamageReduce : RelicSkillByProperty
{
    public override string? propertyType => "mobsDamageReduce";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "bossDamageReduce".</summary>
public class RelicSkillByBossDamageReduce : RelicSkillByProperty
{
    public override string? propertyType => "bossDamageReduce";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "tipsBagDamageRate".</summary>
public class RelicSkillByTipsBagDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "tipsBagDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "jzDamageRate".</summary>
public class RelicSkillByJzDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "jzDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dfDamageRate".</summary>
public class RelicSkillByDfDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "dfDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "qbDamageRate".</summary>
public class RelicSkillByQbDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "qbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "cjqbDamageRate".</summary>
public class RelicSkillByCjQbDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "cjqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "zxqbDamageRate".</summary>
public class RelicSkillByZxqbDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "zxqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "bxqbDamageRate".</summary>
public class RelicSkillByBxqbDmageRate : RelicSkillByProperty
{
    public override string? propertyType => "bxqbDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "elecDamageRate".</summary>
public class RelicSkillByElecDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "elecDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "freezeDamageRate".</summary>
public class RelicSkillByFreezeDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "freezeDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dotDamageRate".</summary>
public class RelicSkillByDotDamageRate : RelicSkillByProperty
{
    public override string? propertyType => "dotDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's time to "xlTime".</summary>
public class RelicSkillByXlTime : RelicSkillByProperty
{
    public override string? propertyType => "xlTime";

    public override double propertyValue => time;
}
