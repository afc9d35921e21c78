using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A burst at ground level in place of a fall: after the warning it plays its clip where it stands and hurts each
/// unit once between the clip's start and stop events.
/// </summary>
public class FallBullet5 : FallBullet
{
    public override void popBulletNode()
    {
        base.popBulletNode();
        if (sa == null)
            return;
        sa.zLayer = "UnitEffect";
        sa.enableSort = false;
        listenSkeletonEvents();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentLayer = UnitLayer.ControlBody;
        damageObject.damageType = DamageType.MultipleOnce;
    }

    public override void runPrepareAction()
    {
        base.runPrepareAction();
        sa?.setAlpha(0f);
    }

    /// <summary>
    /// The burst plays its clip at ground level, and the clip's events open and shut its hurt. A burst drawn with
    /// an icon has no clip: it hurts from here until its strike time is over, or it would burst touching nothing.
    /// </summary>
    public override void runAttackAction()
    {
        if (node != null)
            node.y = GroundY;
        if (sa == null)
        {
            currentLayer = originLayer;
            return;
        }
        sa.setAlpha(1f);
        delay = sa.setAnimation("ammo1", false);
    }

    public override void updateAttack(float dt)
    {
        currentDelay += dt;
        if (currentDelay >= delay)
            status = FallBulletStatus.Over;
    }

    public override void onSkeletonEvent(string name)
    {
        if (name == AtkStartEvent)
            currentLayer = originLayer;
        else if (name == AtkStopEvent)
        {
            currentLayer = UnitLayer.ControlBody;
            deleteWarning();
        }
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        stopSkeletonEvents();
    }
}
