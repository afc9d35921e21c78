using Zenthra.Battle.Core.Units;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A hurt-count book that fires at most count1 times in a run; the count is saved with the run.</summary>
public class BookSkillByHurtLimitCount : BookSkillByHurt
{
    public int _count => count1;

    public int _currentCount => currCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bookIns != null)
            bookIns.reloadDescAction += reloadDescAction;
    }

    public override void stop(bool dispose)
    {
        if (bookIns != null)
            bookIns.reloadDescAction -= reloadDescAction;
        base.stop(dispose);
    }

    public void reloadDescAction(BookInsReloadDescObject o) => o.count = currCount;

    public virtual void triggerSkillEffect() { }

    public override void triggerEffect()
    {
        if (bookSkillStateIns == null || currCount >= _count)
            return;
        bookSkillStateIns.addCount();
        triggerSkillEffect();
        recordHero();
    }
}
