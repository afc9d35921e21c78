namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Writes the row's count to "attack".</summary>
public class EquipmentSkillByAttack : EquipmentSkillByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "attackRate".</summary>
public class EquipmentSkillByAttackRate : EquipmentSkillByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "health".</summary>
public class EquipmentSkillByHealth : EquipmentSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "healthRate".</summary>
public class EquipmentSkillByHealthRate : EquipmentSkillByProperty
{
    public override string? propertyType => "healthRate";

    public override double propertyValue => rate;
}

/// <summary>Adds a share of the hero's base maximum health, as it stood when the skill started.</summary>
public class EquipmentSkillByOriginHealth : EquipmentSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => (heroIns?.originMaxHealth ?? 0) * rate;
}

/// <summary>Writes the row's rate to "normalDamageRate".</summary>
public class EquipmentSkillByNormalDamageRate : EquipmentSkillByProperty
{
    public override string? propertyType => "normalDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "gjBackCount".</summary>
public class EquipmentSkillByGjBackCount : EquipmentSkillByProperty
{
    public override string? propertyType => "gjBackCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's rate to "gjAnimeTime".</summary>
public class EquipmentSkillByGjAnimeTime : EquipmentSkillByProperty
{
    public override string? propertyType => "gjAnimeTime";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "gjCritRate".</summary>
public class EquipmentSkillByGjCritRate : EquipmentSkillByProperty
{
    public override string? propertyType => "gjCritRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's mul to "gjCritDmgRate".</summary>
public class EquipmentSkillByGjCritDmgRate : EquipmentSkillByProperty
{
    public override string? propertyType => "gjCritDmgRate";

    public override double propertyValue => mul;
}

/// <summary>Writes the row's count to "qtTriggerCount".</summary>
public class EquipmentSkillByQtTriggerCount : EquipmentSkillByProperty
{
    public override string? propertyType => "qtTriggerCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's range to "qtRepulseRange".</summary>
public class EquipmentSkillByQtRepulseRange : EquipmentSkillByProperty
{
    public override string? propertyType => "qtRepulseRange";

    public override double propertyValue => skillConfig?.MaxRange ?? 0f;
}

/// <summary>Writes the row's rate to "zjProbability".</summary>
public class EquipmentSkillByZjProbability : EquipmentSkillByProperty
{
    public override string? propertyType => "zjProbability";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's count to "zjEnemyCount".</summary>
public class EquipmentSkillByZjEnemyCount : EquipmentSkillByProperty
{
    public override string? propertyType => "zjEnemyCount";

    public override double propertyValue => count;
}

/// <summary>Writes the row's time to "zjStunTime".</summary>
public class EquipmentSkillByZjStunTime : EquipmentSkillByProperty
{
    public override string? propertyType => "zjStunTime";

    public override double propertyValue => time;
}

/// <summary>Writes the row's rate to "lqDamageRate".</summary>
public class EquipmentSkillByLqDamageRate : EquipmentSkillByProperty
{
    public override string? propertyType => "lqDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "zjDamageRate".</summary>
public class EquipmentSkillByZjDamageRate : EquipmentSkillByProperty
{
    public override string? propertyType => "zjDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "dodge".</summary>
public class EquipmentSkillByDodge : EquipmentSkillByProperty
{
    public override string? propertyType => "dodge";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "heartCureRate".</summary>
public class EquipmentSkillByHeartCureRate : EquipmentSkillByProperty
{
    public override string? propertyType => "heartCureRate";

    public override double propertyValue => rate;
}

/// <summary>Writes the row's rate to "bulletDamageReduce".</summary>
public class EquipmentSkillByBulletDamageReduce : EquipmentSkillByProperty
{
    public override string? propertyType => "bulletDamageReduce";

    public override double propertyValue => rate;
}
