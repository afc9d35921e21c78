using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book whose effect is on while the hero's health is below a share of its maximum, polled five times a second.</summary>
public class BookEffectSkillByHealthRate : BookSkill
{
    private readonly PolledSwitch _low;

    public BookEffectSkillByHealthRate() => _low = new(() => addEffect(), () => removeEffect());

    public bool isEffect
    {
        get => _low.inside;
        set => _low.set(value);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _low.restart();
    }

    public override void stop(bool dispose)
    {
        isEffect = false;
        base.stop(dispose);
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_low.due(dt) && hero?.healthIns?.healthObj is { } health)
            isEffect = health.floatProgress < rate;
    }
}
