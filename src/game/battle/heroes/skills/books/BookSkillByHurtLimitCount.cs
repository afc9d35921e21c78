using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A hurt-count book that fires at most count1 times in a run; the count is saved with the run.</summary>
public class BookSkillByHurtLimitCount : BookSkillByHurt
{
    public int _count => count1;

    public int _currentCount => currCount;

    /// <summary>The hero property that grows with each counted firing, if the book has one.</summary>
    protected virtual SavedCountBonus? bonus => null;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        showSavedCount();
        bonus?.apply(this);
    }

    public override void stop(bool dispose)
    {
        bonus?.clear(this);
        hideSavedCount();
        base.stop(dispose);
    }

    public virtual void triggerSkillEffect() { }

    public override void triggerEffect()
    {
        if (!spendSavedCount(_count))
            return;
        bonus?.raise(this);
        triggerSkillEffect();
        recordHero();
    }
}
