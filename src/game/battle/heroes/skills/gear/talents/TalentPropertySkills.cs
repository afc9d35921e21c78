using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

public class TalentSkillByAttack : TalentSkillByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => count;
}

/// <summary>The attack rate talent keeps its rate in the level's count.</summary>
public class TalentSkillByAttackRate : TalentSkillByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => count;
}

public class TalentSkillByHealth : TalentSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => count;
}

/// <summary>The health rate talent keeps its rate in the level's count.</summary>
public class TalentSkillByHealthRate : TalentSkillByProperty
{
    public override string? propertyType => "healthRate";

    public override double propertyValue => count;
}

public class TalentSkillByDodge : TalentSkillByProperty
{
    public override string? propertyType => "dodge";

    public override double propertyValue => rate;
}

public class TalentSkillByNormalDamageRate : TalentSkillByProperty
{
    public override string? propertyType => "normalDamageRate";

    public override double propertyValue => rate;
}

/// <summary>Crit damage + rate on normal hits that can crit.</summary>
public class TalentSkillByCritDmgRate : TalentSkillByProperty
{
    public virtual int hurtSource => UnitHurtSource.Normal;

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            ps.updateCrit(0, rate);
    }
}

/// <summary>Crit chance + rate on normal hits that can crit.</summary>
public class TalentSkillByCritRate : TalentSkill
{
    public virtual int hurtSource => UnitHurtSource.Normal;

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if ((hurtSource == 0 || ps.isHurtSource(hurtSource)) && ps.canTriggerCrit)
            ps.updateCrit(rate, 0);
    }
}
