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
        if (_currentTriggerCount < triggerCount)
            return;
        _currentTriggerCount = 0;
        triggerEffect();
    }
}

/// <summary>The count of crits switches an effect on for duration seconds of battle; crits meanwhile do not extend it.</summary>
public class RuneSkillByCritCountWithDuration : RuneSkillByCritCount
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    protected bool _isEffect;

    public bool isEffect
    {
        get => _isEffect;
        set
        {
            if (value == _isEffect)
                return;
            _isEffect = value;
            if (value)
                addEffect();
            else
                removeEffect();
        }
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0;
            if (value == RuneSkillByCritCountWithDurationStatus.Over)
            {
                isEffect = false;
                status = RuneSkillByCritCountWithDurationStatus.None;
            }
            else if (value == RuneSkillByCritCountWithDurationStatus.Stay)
            {
                _delay = duration;
                isEffect = true;
            }
        }
    }

    public override void triggerEffect()
    {
        if (_status == RuneSkillByCritCountWithDurationStatus.None)
            status = RuneSkillByCritCountWithDurationStatus.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status != RuneSkillByCritCountWithDurationStatus.Stay)
            return;
        _currentDelay += dt;
        if (_delay <= _currentDelay)
            status = RuneSkillByCritCountWithDurationStatus.Over;
    }

    public override void stop(bool dispose)
    {
        if (_status == RuneSkillByCritCountWithDurationStatus.Stay)
            status = RuneSkillByCritCountWithDurationStatus.Over;
        base.stop(dispose);
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }
}
