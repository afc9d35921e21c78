using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear;

/// <summary>
/// Base of the skills that gear brings into battle: while the skill runs, the hero's hit, bullet and attack
/// notifications reach overridable handlers.
/// </summary>
public abstract class HeroGearSkill : HeroHookedSkill
{
    protected HeroGearSkill()
    {
        heroHooks = handlerHooks(afterHurt: ps => afterHurtEvent(ps));
    }

    public virtual void afterHurtEvent(UnitHurtParameters ps) { }
}
