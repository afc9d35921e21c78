using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires on a dodge at most count times in a run; the count is saved with the run.</summary>
public class BookSkillByDodgeSuccLimitCount : BookSkillByDodgeSucc
{
    public int _count => count;

    public int _currentCount => currCount;

    /// <summary>The hero property that grows with each counted dodge, if the book has one.</summary>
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

    public virtual void triggerEffect() { }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps)
    {
        if (!spendSavedCount(_count))
            return;
        bonus?.raise(this);
        triggerEffect();
        recordHero();
    }
}
