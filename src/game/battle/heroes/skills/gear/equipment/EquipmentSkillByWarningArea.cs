using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Polls every 0.2 s whether the hero stands in a warning area raised by the other side.</summary>
public class EquipmentSkillByWarningArea : EquipmentSkill
{
    public const float PollInterval = PolledSwitch.PollInterval;

    private readonly PolledSwitch _watch;

    public EquipmentSkillByWarningArea() => _watch = new(() => addEffect(), () => removeEffect());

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
