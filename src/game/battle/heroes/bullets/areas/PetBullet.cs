using System;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>A hit area riding on a pet for a while; it tells the pet after every hit.</summary>
public class PetBullet : Bullet
{
    /// <summary>Seconds alive.</summary>
    public float currentDelay;

    /// <summary>Raised after each hit; the pet's attack state counts its dashes by it.</summary>
    public event Action? triggerDamageEvent;

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = BulletType.Box;
        fixAngleType = FixAngleType.Skeleton;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentDelay = 0f;
        damageObject.damageType = ins.damageType;
        follow();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        follow();
        if (ins.duration <= 0f)
            return;
        currentDelay += dt;
        if (currentDelay >= ins.duration)
            deleteDirty();
    }

    public override void triggerTargetDamage(Unit unit)
    {
        base.triggerTargetDamage(unit);
        triggerDamageEvent?.Invoke();
    }

    private void follow()
    {
        if (ins.followSourceUnit != null)
            xy = ins.followSourceUnit.xy;
    }
}
