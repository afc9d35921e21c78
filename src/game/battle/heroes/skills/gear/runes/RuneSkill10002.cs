using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Each dodge heals a share of the hero's maximum health.</summary>
public class RuneSkill10002_4 : RuneSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps)
    {
        base.triggerDodgeSuccAction(ps);
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.cureRate = rate);
        hero?.cureByRate(chain.cureRate, UnitCureSource.Rune);
    }
}

/// <summary>Raises the heal of its rune's quality-4 row.</summary>
public class RuneSkill10002_7 : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.cureRate += rate;
    }
}
