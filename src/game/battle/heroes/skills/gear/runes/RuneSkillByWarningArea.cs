using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Polls every 0.2 s whether the hero stands in a warning area raised by the other side.</summary>
public class RuneSkillByWarningArea : RuneSkill
{
    public const float PollInterval = PolledSwitch.PollInterval;

    private readonly PolledSwitch _watch;

    public RuneSkillByWarningArea() => _watch = new(() => addEffect(), () => removeEffect());

    /// <summary>Whether the hero was last seen inside an area.</summary>
    protected bool _isEffect => _watch.inside;

    public bool isEffect
    {
        get => _watch.inside;
        set => _watch.set(value);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _watch.restart();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _watch.update(dt, hero, battleObject);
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

/// <summary>While in an area, every count-th normal hit acts; leaving keeps the count.</summary>
public class RuneSkillByWarningAreaWithNACount : RuneSkillByWarningArea
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        if (!isNormalHit(ps) || !_isEffect)
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        _currentTriggerCount = 0;
        triggerEffect();
    }
}

/// <summary>While in an area it acts every interval; the time gathered stays while the hero is out.</summary>
public class RuneSkillByWarningAreaWithInterval : RuneSkillByWarningArea
{
    protected float _currentEffectInterval;
    protected float _effectInterval;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentEffectInterval = 0;
        _effectInterval = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!_isEffect)
            return;
        _currentEffectInterval += dt;
        if (_effectInterval > _currentEffectInterval)
            return;
        _currentEffectInterval = 0;
        triggerEffect();
    }
}
