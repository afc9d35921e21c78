using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires every so many hurts the hero takes, whatever hit it.</summary>
public class BookSkillByHurt : BookSkill
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public virtual void triggerEffect() { }

    public override void hurtEvent(UnitHurtParameters ps)
    {
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        triggerEffect();
        _currentTriggerCount = 0;
    }
}
