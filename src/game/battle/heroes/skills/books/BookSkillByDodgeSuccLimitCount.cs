using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires on a dodge at most count times in a run; the count is saved with the run.</summary>
public class BookSkillByDodgeSuccLimitCount : BookSkillByDodgeSucc
{
    public int _count => count;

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

    public virtual void triggerEffect() { }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps)
    {
        if (!spendSavedCount(_count))
            return;
        triggerEffect();
        recordHero();
    }
}
