using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// A hero skill that reacts to the hero's hit, bullet and attack notifications through overridable handlers; each
/// family picks which further hooks it lays on top of these.
/// </summary>
public abstract class HeroHookedSkill : HeroBaseSkill
{
    /// <summary>
    /// The family's hook set: every handler below, and the extra hooks the family names. Each handler keeps out once
    /// the skill has lost its hero.
    /// </summary>
    protected HeroHookSet handlerHooks(
        Action<UnitHurtParameters>? beforeTriggerCriticalOver = null,
        Action<UnitHurtParameters>? afterTriggerCritical = null,
        Action<UnitHurtParameters>? afterHurt = null,
        Action? reloadByRecordSucc = null
    ) =>
        new(() => hero != null)
        {
            beforeTriggerCritical = ps => beforeTriggerCriticalAction(ps),
            beforeTriggerCriticalOver = beforeTriggerCriticalOver,
            afterTriggerCritical = afterTriggerCritical,
            hurtUnit = ps => hurtUnitEvent(ps),
            hurtFinalStop = ps => hurtFinalStopEvent(ps),
            hurt = ps => hurtEvent(ps),
            afterHurt = afterHurt,
            calRealChangeFinish = ps => calRealChangeFinshBySourceUnitAction(ps),
            checkCreateBullet = (ins, type) => checkCreateBulletAction(ins, type),
            checkCreateBulletOver = (ins, type) => checkCreateBulletOverAction(ins, type),
            beforeCreateBullet = (ins, type) => beforeCreateBulletAction(ins, type),
            beforeCreateBulletOver = (ins, type) => beforeCreateBulletOverAction(ins, type),
            heroAttack = (target, rate, source, sourceId) =>
                heroAttackEvent(target, rate, source, sourceId),
            reloadByRecordSucc = reloadByRecordSucc,
        };

    public virtual void beforeTriggerCriticalAction(UnitHurtParameters ps) { }

    public virtual void hurtUnitEvent(UnitHurtParameters ps) { }

    public virtual void hurtFinalStopEvent(UnitHurtParameters ps) { }

    public virtual void hurtEvent(UnitHurtParameters ps) { }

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
