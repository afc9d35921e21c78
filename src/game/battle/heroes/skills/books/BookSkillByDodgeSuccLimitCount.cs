using Zenthra.Battle.Core.Units;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires on a dodge at most count times in a run; the count is saved with the run.</summary>
public class BookSkillByDodgeSuccLimitCount : BookSkillByDodgeSucc
{
    public int _count => count;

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

    public virtual void triggerEffect() { }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps)
    {
        if (bookSkillStateIns == null || currCount >= _count)
            return;
        bookSkillStateIns.addCount();
        triggerEffect();
        recordHero();
    }
}
