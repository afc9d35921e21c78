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

    /// <summary>
    /// The strike clip plays, and its move event sets the strike going. A strike drawn with an icon has no clip to
    /// wait for, so it hurts and falls from here, or it would hang in the air for good.
    /// </summary>
    public override void runAttackAction()
    {
        if (sa == null)
        {
            onSkeletonEvent(MoveTriggerEvent);
            return;
        }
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
