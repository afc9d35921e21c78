using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// A book whose effect is on while the hero stands inside a foe's attack warning, polled five times a second.
/// </summary>
public class BookEffectSkillByWarningArea : BookSkill
{
    public const float PollInterval = PolledSwitch.PollInterval;

    private readonly PolledSwitch _watch;

    public BookEffectSkillByWarningArea() => _watch = new(() => addEffect(), () => removeEffect());

    /// <summary>Seconds in effect since the hero was last seen entering an area.</summary>
    public float currentDelayInWarning;

    /// <summary>Whether the last update looked at the warning areas.</summary>
    protected bool polled { get; private set; }

    public bool isEffect
    {
        get => _watch.inside;
        set => _watch.set(value);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        currentDelayInWarning = 0f;
        _watch.restart();
    }

    public override void stop(bool dispose)
    {
        isEffect = false;
        base.stop(dispose);
    }

    public virtual void addEffect() => currentDelayInWarning = 0f;

    public virtual void removeEffect() => currentDelayInWarning = 0f;

    public virtual void triggerEffect() { }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (isEffect)
            currentDelayInWarning += dt;
        polled = _watch.update(dt, hero, battleObject);
    }
}
