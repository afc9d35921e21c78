using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>As the element book, and the hero's normal hits apply the level's elements while it runs.</summary>
public class BookSkillByElementPropertyWithNA : BookSkillByElementProperty
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        foreach (ElementConfig e in bookLevelConfig?.elements ?? [])
            healthUnit?.addTriggerElementAction?.Invoke(e.type, UnitHurtSource.Normal);
    }

    public override void stop(bool dispose)
    {
        foreach (ElementConfig e in bookLevelConfig?.elements ?? [])
            healthUnit?.removeTriggerElementAction?.Invoke(e.type, UnitHurtSource.Normal);
        base.stop(dispose);
    }
}
