namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Attack that stacks while the hero stands in a foe's warning area, up to a cap; gone on leaving.</summary>
public class RuneSkill10004_4 : RuneSkillByWarningAreaWithInterval
{
    protected int _currentCount;

    public override void addEffect()
    {
        _currentCount = 1;
        write();
    }

    public override void triggerEffect()
    {
        _currentCount++;
        write();
    }

    public override void removeEffect()
    {
        _currentCount = 0;
        setHeroProperty("attackRate", 0);
    }

    private void write()
    {
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p =>
        {
            p.attackRate = rate;
            p.limitAttackRate = rate1;
        });
        setHeroProperty(
            "attackRate",
            System.Math.Min(chain.attackRate * _currentCount, chain.limitAttackRate)
        );
    }
}

/// <summary>Raises the step and the cap of its rune's quality-4 row.</summary>
public class RuneSkill10004_7 : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.attackRate += rate;
        ps.limitAttackRate += rate1;
    }
}
