/*
 * Passes the hero's successful dodges on to triggerDodgeSuccAction between startWithUnit, which
 * subscribes, and stop, which unsubscribes. A subclass overrides that method and can rely on hero
 * being set when a dodge reaches it.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Acts each time the hero dodges a hit.</summary>
public class RuneSkillByDodgeSucc : RuneSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.triggerDodgeSuccAction += onDodge;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.triggerDodgeSuccAction -= onDodge;
        base.stop(dispose);
    }

    private void onDodge(UnitHurtParameters ps)
    {
        if (hero != null)
            triggerDodgeSuccAction(ps);
    }

    public virtual void triggerDodgeSuccAction(UnitHurtParameters ps) { }
}
