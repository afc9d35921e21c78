/*
 * Counts critical hits from a normal source and calls triggerEffect each time the count reaches
 * triggerCount. The duration variant overrides triggerEffect to open a TimedEffectWindow, which
 * enableUpdate advances and stop closes.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

public static class RuneSkillByCritCountWithDurationStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>Acts on every count-th crit of a normal-source hit.</summary>
public class RuneSkillByCritCount : RuneSkill
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public virtual void triggerEffect() { }

    public override void afterTriggerCriticalAction(UnitHurtParameters ps)
    {
        base.afterTriggerCriticalAction(ps);
        if (!ps.canTriggerCrit || !ps.normalSource || !ps.critical)
            return;
        _currentTriggerCount++;
        // With a triggerCount of 3, the first two crits leave the counter at 1 and 2, and the
        // third resets it and fires. A triggerCount of 1 or less fires on each counted crit.
        if (_currentTriggerCount < triggerCount)
            return;
        // Reset before the effect runs, so a crit caused by the effect itself belongs to the next
        // round.
        _currentTriggerCount = 0;
        triggerEffect();
    }
}

/// <summary>The count of crits switches an effect on for duration seconds of battle; crits meanwhile do not extend it.</summary>
public class RuneSkillByCritCountWithDuration : RuneSkillByCritCount
{
    private readonly TimedEffectWindow _window;

    public RuneSkillByCritCountWithDuration() =>
        _window = new(() => addEffect(), () => removeEffect(), () => duration);

    public bool isEffect
    {
        get => _window.isEffect;
        set => _window.isEffect = value;
    }

    /// <summary>Whether the effect is on.</summary>
    protected bool _isEffect => _window.isEffect;

    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    public override void triggerEffect()
    {
        // The counter is already back at 0 here, so a full count reached while the window is open
        // is spent and not kept for later.
        if (status == RuneSkillByCritCountWithDurationStatus.None)
            status = RuneSkillByCritCountWithDurationStatus.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (inProgress && _window.tick(dt))
            status = RuneSkillByCritCountWithDurationStatus.Over;
    }

    public override void stop(bool dispose)
    {
        // Closed before the base class stops, so an effect still on is ended while the skill is
        // set up.
        _window.close();
        base.stop(dispose);
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }
}
