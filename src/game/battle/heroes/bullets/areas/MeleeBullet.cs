using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>
/// A short-lived hit area shaped by the firing unit's own skeleton attachments. A foe's swing deals its hit; the
/// hero's and the pets' swings hand the touched unit to their source's melee hook instead.
/// </summary>
public class MeleeBullet : Bullet
{
    /// <summary>Seconds alive.</summary>
    public float currentDelay;

    public override bool needSkeletonIgnoreBody => true;

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = BulletType.Sa;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentDelay = 0f;
        damageObject.damageType = ins.damageType;
        if (ins.boxSa != null)
            skeletonBody?.addGroup(ins.boxSa);
    }

    public override void pushExtraParts(bool dispose)
    {
        if (ins.boxSa != null)
            skeletonBody?.removeGroup(ins.boxSa);
        base.pushExtraParts(dispose);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (ins.duration <= 0f)
            return;
        currentDelay += dt;
        if (currentDelay >= ins.duration)
            deleteDirty();
    }

    public override void triggerTargetDamage(Unit unit)
    {
        if (ins.sourceUnit is HealthUnit source && source.group != UnitGroup.Foe)
        {
            source.triggerTargetDamageByMeleeBullet(unit);
            return;
        }
        base.triggerTargetDamage(unit);
    }

    public override UnitHurtParameters? getHurtParameters(Unit unit)
    {
        UnitHurtParameters? record = base.getHurtParameters(unit);
        record?.addHurtSource(UnitHurtSource.Normal);
        return record;
    }
}
