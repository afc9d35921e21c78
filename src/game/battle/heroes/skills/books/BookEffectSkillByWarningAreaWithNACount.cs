using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires every so many normal hits dealt while the hero stands in a warning area; leaving keeps the count.</summary>
public class BookEffectSkillByWarningAreaWithNACount : BookEffectSkillByWarningArea
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (!isNormalHit(ps) || !isEffect)
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        triggerEffect();
        _currentTriggerCount = 0;
    }
}
