using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires every interval spent in a warning area; the timer pauses, and keeps its value, outside.</summary>
public class BookEffectSkillByWarningAreaWithInterval : BookEffectSkillByWarningArea
{
    protected float _currentEffectInterval;
    protected float _effectInterval;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentEffectInterval = 0f;
        _effectInterval = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!isEffect)
            return;
        _currentEffectInterval += dt;
        if (_currentEffectInterval < _effectInterval)
            return;
        _currentEffectInterval = 0f;
        triggerEffect();
    }
}
