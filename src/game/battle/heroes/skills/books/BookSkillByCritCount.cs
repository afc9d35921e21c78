/*
 * Counts critical normal hits after the crit roll and calls triggerEffect each time the count
 * reaches triggerCount.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires every so many crits of the hero's normal attack.</summary>
public class BookSkillByCritCount : BookSkill
{
    protected int _currentTriggerCount;

    public virtual int triggerCount => count;

    public virtual void triggerEffect() { }

    public override void afterTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (!isNormalHit(ps) || !ps.critical)
            return;
        // With a triggerCount of 3, the first two crits only count, and the third fires and starts
        // again from 0.
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        triggerEffect();
        _currentTriggerCount = 0;
    }
}
