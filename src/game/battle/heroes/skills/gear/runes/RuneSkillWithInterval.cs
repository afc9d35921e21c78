/*
 * Calls triggerEffect at a fixed interval while the effect is on and the battle is in progress.
 * startWithUnit only prepares the timer, so a subclass sets isEffect to true after calling it.
 * stop switches the effect off before the base class stops.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Once switched on, acts every interval of battle progress; the first time at the first update.</summary>
public class RuneSkillWithInterval : RuneSkill
{
    protected float _currentEffectInterval;
    protected float _effectInterval;
    private readonly EffectSwitch _effect;

    public RuneSkillWithInterval() => _effect = new(() => addEffect(), () => removeEffect());

    protected bool _isEffect => _effect.isOn;

    public bool isEffect
    {
        get => _effect.isOn;
        set => _effect.set(value);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // Starts full, so the first counted update already reaches the interval.
        _currentEffectInterval = interval;
        _effectInterval = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        // Time gathered so far is kept, not reset, while the battle pauses or the effect is off.
        if (!inProgress || !_isEffect)
            return;
        _currentEffectInterval += dt;
        if (_effectInterval > _currentEffectInterval)
            return;
        // Time beyond the interval is dropped, so the spacing between two calls is at least the
        // interval.
        _currentEffectInterval = 0;
        triggerEffect();
    }

    public override void stop(bool dispose)
    {
        isEffect = false;
        base.stop(dispose);
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public virtual void triggerEffect() { }
}
