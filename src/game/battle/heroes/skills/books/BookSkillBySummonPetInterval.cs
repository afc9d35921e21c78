using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Summons the level's pets one at a time, each once before any repeats, every interval of the fight.</summary>
public class BookSkillBySummonPetInterval : BookSkill
{
    protected float _currentDelay;
    protected float _delay;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentDelay = 0f;
        _delay = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress != true)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        _currentDelay = 0f;
        triggerSummonPetByRemove(1);
    }
}
