using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book whose effect is on while the hero's health is below a share of its maximum, polled five times a second.</summary>
public class BookEffectSkillByHealthRate : BookSkill
{
    protected float _currentInterval;
    protected float _interval;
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

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentInterval = 0f;
        _interval = BookEffectSkillByWarningArea.PollInterval;
    }

    public override void stop(bool dispose)
    {
        if (_isEffect)
        {
            _isEffect = false;
            removeEffect();
        }
        base.stop(dispose);
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _currentInterval += dt;
        if (_currentInterval < _interval)
            return;
        _currentInterval = 0f;
        if (hero?.healthIns?.healthObj is not { } health)
            return;
        isEffect = health.floatProgress < rate;
    }
}
