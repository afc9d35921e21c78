using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Polls every 0.2 s whether the hero stands in a warning area raised by the other side.</summary>
public class EquipmentSkillByWarningArea : EquipmentSkill
{
    public const float PollInterval = 0.2f;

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
        _currentInterval = 0;
        _interval = PollInterval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _currentInterval += dt;
        if (_currentInterval < _interval)
            return;
        _currentInterval = 0;
        if (hero != null && battleObject != null)
            isEffect = battleObject.inWarningArea(hero, false, null, null);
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
