using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A falling strike that hurts only from its clip's trigger event until it reaches the ground, with an attack clip
/// drawn at random from its row's list and never twice before the list runs out.
/// </summary>
public class FallBullet4 : FallBullet
{
    public const string DefaultAttackAni = "ammo1";

    /// <summary>Attack clips this bullet has not played yet.</summary>
    public List<string> aniList = new();

    public override bool checkOutSpaceY => false;

    public override void popBulletNode()
    {
        base.popBulletNode();
        contactGround = false;
        if (sa == null)
            return;
        sa.setAlpha(0f);
        sa.zLayer = "Bullet";
        sa.enableSort = false;
        listenSkeletonEvents();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentLayer = UnitLayer.ControlBody;
    }

    /// <summary>
    /// The strike falls and plays one of its clips, whose trigger event opens its hurt. A strike drawn with an icon
    /// has no clip: it hurts from the moment it falls, or it would fall touching nothing.
    /// </summary>
    public override void runAttackAction()
    {
        base.runAttackAction();
        if (sa == null)
        {
            currentLayer = originLayer;
            return;
        }
        sa.setAlpha(1f);
        if (aniList.Count == 0)
        {
            if (bulletConfig.ani2.Count > 0)
                aniList.AddRange(bulletConfig.ani2);
            else
                aniList.Add(DefaultAttackAni);
        }
        string ani = ListConvert.getRandomOne(aniList, true) ?? DefaultAttackAni;
        delay = sa.setAnimation(ani, false);
    }

    public override void updateAttack(float dt)
    {
        currentDelay += dt;
        if (currentDelay >= delay && status != FallBulletStatus.Over)
            status = FallBulletStatus.Over;
    }

    public override void onSkeletonEvent(string name)
    {
        if (name != AtkTriggerEvent)
            return;
        currentLayer = originLayer;
        playGroundEffect("BackgroundEffect");
    }

    public override void triggerGroundAni()
    {
        base.triggerGroundAni();
        deleteWarning();
        removeSkillByTag(Locus.Tag);
        if (ins.setControlBodyByGroud)
            currentLayer = UnitLayer.ControlBody;
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        stopSkeletonEvents();
    }
}
