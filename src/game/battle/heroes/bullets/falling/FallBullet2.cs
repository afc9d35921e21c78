using Zenthra.Scene.Actions;

namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A spinning falling strike: it turns by its row's duration in degrees at every update, and stops turning its
/// row's prepare time before the drop, rising a little as it settles.
/// </summary>
public class FallBullet2 : FallBullet
{
    public const float SettleRise = 0.2f;
    public const float SettleTime = 1f / 6f;

    public float currentRotateDelay;

    /// <summary>Seconds until the spin stops; negative while it turns for good.</summary>
    public float rotateDelay;

    public int rotateStatus;

    public override void popExtraParts()
    {
        base.popExtraParts();
        rotateStatus = FallBulletRotateStatus.Rotate;
        rotateDelay = -1f;
        currentRotateDelay = 0f;
    }

    public override void runAnimeAction()
    {
        base.runAnimeAction();
        if (bulletConfig.prepareTime != 0f)
            rotateDelay = delay - bulletConfig.prepareTime;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (rotateStatus != FallBulletRotateStatus.Rotate || node == null)
            return;
        // Degrees per update, not per second.
        node.rotation += bulletConfig.duration;
        if (rotateDelay < 0f)
            return;
        currentRotateDelay += dt;
        if (currentRotateDelay <= rotateDelay)
            return;
        rotateStatus = FallBulletRotateStatus.Over;
        node.rotation = fixRotation + angle;
        INodeAction.moveYBy(node, SettleRise, SettleTime);
    }
}
