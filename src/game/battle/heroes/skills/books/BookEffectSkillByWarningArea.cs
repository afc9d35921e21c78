using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// A book whose effect is on while the hero stands inside a foe's attack warning, polled five times a second.
/// </summary>
public class BookEffectSkillByWarningArea : BookSkill
{
    public const float PollInterval = 0.2f;

    protected float _currentInterval;
    protected float _interval;
    protected bool _isEffect;

    /// <summary>Seconds in effect since the hero was last seen entering an area.</summary>
    public float currentDelayInWarning;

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
        currentDelayInWarning = 0f;
        _currentInterval = 0f;
        _interval = PollInterval;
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

    public virtual void addEffect() => currentDelayInWarning = 0f;

    public virtual void removeEffect() => currentDelayInWarning = 0f;

    public virtual void triggerEffect() { }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_isEffect)
            currentDelayInWarning += dt;
        _currentInterval += dt;
        if (_currentInterval < _interval)
            return;
        _currentInterval = 0f;
        if (hero == null || battleObject == null)
            return;
        isEffect = battleObject.inWarningArea(hero, false, null, null);
    }
}
