using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A hurt-count book that fires at most count1 times in a run; the count is saved with the run.</summary>
public class BookSkillByHurtLimitCount : BookSkillByHurt
{
    public int _count => count1;

    public int _currentCount => currCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        showSavedCount();
    }

    public override void stop(bool dispose)
    {
        hideSavedCount();
        base.stop(dispose);
    }

    public virtual void triggerSkillEffect() { }

    public override void triggerEffect()
    {
        if (!spendSavedCount(_count))
            return;
        triggerSkillEffect();
        recordHero();
    }
}
