namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A falling strike drawn by its own skeleton: the warning clip lasts the warning time, the strike clip plays at
/// the drop, and the strike only starts to hurt and move at the clip's move event.
/// </summary>
public class FallBullet3 : FallBullet
{
    public override void popBulletNode()
    {
        base.popBulletNode();
        if (sa == null)
            return;
        sa.zLayer = "UnitMiddleEffect";
        sa.enableSort = false;
        listenSkeletonEvents();
    }

    public override void runPrepareAction()
    {
        base.runPrepareAction();
        if (sa == null)
            return;
        if (bulletConfig.isFollow)
        {
            sa.setAlpha(0f);
            return;
        }
        float length = sa.setAnimation("ammo1", false);
        float w = warningTimeOfLaunch;
        if (length > 0f && w > 0f)
            sa.timeScale = length / w;
    }

    public override void runAttackAction()
    {
        if (sa == null)
            return;
        sa.setAlpha(1f);
        sa.timeScale = 1f;
        sa.setAnimation(bulletConfig.isFollow ? "ammo3" : "ammo2", false);
    }

    public override void onSkeletonEvent(string name)
    {
        if (name != MoveTriggerEvent)
            return;
        currentLayer = originLayer;
        startLocus();
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        stopSkeletonEvents();
    }
}
