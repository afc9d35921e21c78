using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills.Gear;

/// <summary>
/// Base of the skills that gear brings into battle: while the skill runs, the hero's hit, bullet and attack
/// notifications reach overridable handlers.
/// </summary>
public abstract class HeroGearSkill : HeroBaseSkill
{
    protected HeroGearSkill()
    {
        heroHooks = new HeroHookSet(() => hero != null)
        {
            beforeTriggerCritical = ps => beforeTriggerCriticalAction(ps),
            hurtUnit = ps => hurtUnitEvent(ps),
            hurtFinalStop = ps => hurtFinalStopEvent(ps),
            hurt = ps => hurtEvent(ps),
            afterHurt = ps => afterHurtEvent(ps),
            calRealChangeFinish = ps => calRealChangeFinshBySourceUnitAction(ps),
            checkCreateBullet = (ins, type) => checkCreateBulletAction(ins, type),
            checkCreateBulletOver = (ins, type) => checkCreateBulletOverAction(ins, type),
            beforeCreateBullet = (ins, type) => beforeCreateBulletAction(ins, type),
            beforeCreateBulletOver = (ins, type) => beforeCreateBulletOverAction(ins, type),
            heroAttack = (target, rate, source, sourceId) =>
                heroAttackEvent(target, rate, source, sourceId),
        };
    }

    public virtual void beforeTriggerCriticalAction(UnitHurtParameters ps) { }

    public virtual void hurtUnitEvent(UnitHurtParameters ps) { }

    public virtual void hurtFinalStopEvent(UnitHurtParameters ps) { }

    public virtual void hurtEvent(UnitHurtParameters ps) { }

    public virtual void afterHurtEvent(UnitHurtParameters ps) { }

    public virtual void calRealChangeFinshBySourceUnitAction(UnitHurtParameters ps) { }

    public virtual void checkCreateBulletAction(CheckBulletIns ins, int type) { }

    public virtual void checkCreateBulletOverAction(CheckBulletIns ins, int type) { }

    public virtual void beforeCreateBulletAction(BulletIns ins, int type) { }

    public virtual void beforeCreateBulletOverAction(BulletIns ins, int type) { }

    public virtual void heroAttackEvent(
        Unit? target,
        double attackRate,
        int source,
        int sourceId
    ) { }
}
