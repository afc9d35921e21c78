using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Summons count pets from the row at each wave.</summary>
public class RuneSkill30002_4 : RuneSkillByWave
{
    public override void waveStayAction() => triggerEffect();

    public override void triggerEffect() => addPet(runeBeforeTrigger(p => p.count = count).count);
}

/// <summary>Drops count bags from the row at each wave.</summary>
public class RuneSkill30003_4 : RuneSkillByWave
{
    public override void waveStayAction() => triggerEffect();

    public override void triggerEffect() =>
        addTipsBag(false, runeBeforeTrigger(p => p.count = count).count, 0);
}

/// <summary>Drops a bag from the row every interval of battle; the rune's other rows may make it hit harder.</summary>
public class RuneSkill30004_4 : RuneSkillWithInterval
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        isEffect = true;
    }

    public override void triggerEffect() =>
        addTipsBag(false, 1, runeBeforeTrigger(null).attackRate);
}

/// <summary>Calls count flying swords from the row at each wave.</summary>
public class RuneSkill30006_4 : RuneSkillByWave
{
    public override void waveStayAction() => triggerEffect();

    public override void triggerEffect() =>
        addJZList(runeBeforeTrigger(p => p.count = count).count);
}

/// <summary>Throws count daggers every interval; the rune's other rows may shorten the interval, read once.</summary>
public class RuneSkill30007_4 : RuneSkillWithInterval
{
    protected bool _refreshDirty;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        isEffect = true;
        _refreshDirty = true;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!_refreshDirty)
            return;
        _refreshDirty = false;
        _effectInterval = runeBeforeTrigger(p => p.interval = interval).interval;
    }

    public override void triggerEffect() => addDF(count);
}

/// <summary>Throws count daggers every interval of battle; the rune's other rows may add to the count.</summary>
public class RuneSkill30008_4 : RuneSkillWithInterval
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        isEffect = true;
    }

    public override void triggerEffect() => addDF(runeBeforeTrigger(p => p.count = count).count);
}
