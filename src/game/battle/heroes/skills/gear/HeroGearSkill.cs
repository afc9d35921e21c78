using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills.Gear;

/// <summary>
/// Base of the skills that gear brings into battle: while the skill runs, the hero's hit, bullet and attack
/// notifications reach overridable handlers.
/// </summary>
public abstract class HeroGearSkill : HeroBaseSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        Hero? h = hero;
        if (h == null)
            return;
        h.beforeTriggerCriticalAction += onBeforeTriggerCritical;
        h.hurtUnitEvent += onHurtUnit;
        h.hurtFinalStopEvent += onHurtFinalStop;
        h.hurtEvent += onHurt;
        h.afterHurtEvent += onAfterHurt;
        h.calRealChangeFinshBySourceUnitAction += onCalRealChangeFinsh;
        h.checkCreateBulletAction += onCheckCreateBullet;
        h.checkCreateBulletOverAction += onCheckCreateBulletOver;
        h.beforeCreateBulletAction += onBeforeCreateBullet;
        h.beforeCreateBulletOverAction += onBeforeCreateBulletOver;
        h.heroAttackEvent += onHeroAttack;
    }

    public override void stop(bool dispose)
    {
        Hero? h = hero;
        if (h != null)
        {
            h.checkCreateBulletAction -= onCheckCreateBullet;
            h.checkCreateBulletOverAction -= onCheckCreateBulletOver;
            h.beforeCreateBulletAction -= onBeforeCreateBullet;
            h.beforeCreateBulletOverAction -= onBeforeCreateBulletOver;
            h.calRealChangeFinshBySourceUnitAction -= onCalRealChangeFinsh;
            h.beforeTriggerCriticalAction -= onBeforeTriggerCritical;
            h.hurtUnitEvent -= onHurtUnit;
            h.hurtFinalStopEvent -= onHurtFinalStop;
            h.afterHurtEvent -= onAfterHurt;
            h.hurtEvent -= onHurt;
            h.heroAttackEvent -= onHeroAttack;
        }
        base.stop(dispose);
    }

    // A raise snapshots its handler list, so a skill stopped earlier in the same raise is still called: the
    // cleared hero tells it to keep out.
    private void onBeforeTriggerCritical(UnitHurtParameters ps)
    {
        if (hero != null)
            beforeTriggerCriticalAction(ps);
    }

    private void onHurtUnit(UnitHurtParameters ps)
    {
        if (hero != null)
            hurtUnitEvent(ps);
    }

    private void onHurtFinalStop(UnitHurtParameters ps)
    {
        if (hero != null)
            hurtFinalStopEvent(ps);
    }

    private void onHurt(UnitHurtParameters ps)
    {
        if (hero != null)
            hurtEvent(ps);
    }

    private void onAfterHurt(UnitHurtParameters ps)
    {
        if (hero != null)
            afterHurtEvent(ps);
    }

    private void onCalRealChangeFinsh(UnitHurtParameters ps)
    {
        if (hero != null)
            calRealChangeFinshBySourceUnitAction(ps);
    }

    private void onCheckCreateBullet(CheckBulletIns ins, int type)
    {
        if (hero != null)
            checkCreateBulletAction(ins, type);
    }

    private void onCheckCreateBulletOver(CheckBulletIns ins, int type)
    {
        if (hero != null)
            checkCreateBulletOverAction(ins, type);
    }

    private void onBeforeCreateBullet(BulletIns ins, int type)
    {
        if (hero != null)
            beforeCreateBulletAction(ins, type);
    }

    private void onBeforeCreateBulletOver(BulletIns ins, int type)
    {
        if (hero != null)
            beforeCreateBulletOverAction(ins, type);
    }

    private void onHeroAttack(Unit? target, double attackRate, int source, int sourceId)
    {
        if (hero != null)
            heroAttackEvent(target, attackRate, source, sourceId);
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
