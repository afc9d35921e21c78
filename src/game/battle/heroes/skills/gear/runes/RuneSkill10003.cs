using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>After every count crits of normal hits, normal hits crit harder for duration seconds.</summary>
public class RuneSkill10003_4 : RuneSkillByCritCountWithDuration
{
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.beforeTriggerCriticalAction(ps);
        if (!_isEffect || !ps.canTriggerCrit || !ps.normalSource)
            return;
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.critMul = mul);
        ps.updateCrit(0, chain.critMul);
    }
}

/// <summary>Raises the crit damage of its rune's quality-4 row.</summary>
public class RuneSkill10003_7 : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.critMul += mul;
    }
}
