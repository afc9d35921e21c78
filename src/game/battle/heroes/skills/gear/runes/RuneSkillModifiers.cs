namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Raises the chance and step of its rune's effect row by its own rate and rate1.</summary>
public class RuneSkillByBeforeTriggerEffect : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.rate += rate;
        ps.rate1 += rate1;
    }
}

/// <summary>Raises the count of its rune's effect row by its own count.</summary>
public class RuneSkillByBeforeTriggerEffectWithCount : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.count += count;
    }
}

/// <summary>Brings the interval of its rune's effect row down to its own, never up.</summary>
public class RuneSkillByBeforeTriggerEffectWithMinInterval : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.interval = System.Math.Min(ps.interval, interval);
    }
}
