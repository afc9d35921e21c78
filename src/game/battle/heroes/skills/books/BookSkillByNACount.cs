using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires every so many normal hits; a subclass may refuse to count a hit at all.</summary>
public class BookSkillByNACount : BookSkill
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public virtual bool checkTriggerEffect(UnitHurtParameters ps) => true;

    public virtual void triggerEffect() { }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (!checkTriggerEffect(ps) || !isNormalHit(ps))
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        triggerEffect();
        _currentTriggerCount = 0;
    }
}
