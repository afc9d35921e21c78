using System.Numerics;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>
/// The great slash ahead of the hero: a wind-up sped to last the row's prepare time, then the cut, which starts
/// to hurt at its trigger event and hits each unit once, at most its hit limit.
/// </summary>
public class ZJBullet : CountedStrikeBullet
{
    public const string WindUpClip = "skill1";
    public const string CutClip = "skill2";

    /// <summary>With the hero's facing, the box reaches ahead of the slash's point.</summary>
    public override Vector2 fixtureOffset => size / 2f;

    protected override int triggerLimit => ins.zjIns?.triggerCount ?? 1;

    public override void popBulletNode()
    {
        base.popBulletNode();
        placeLook("UnitMiddleEffect");
        listenSkeletonEvents();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentLayer = UnitLayer.ControlBody;
        status = ZJBulletStatus.Prepare;
    }

    protected override void enterStatus(int value)
    {
        switch (value)
        {
            case ZJBulletStatus.Prepare:
                float length = playOnce(WindUpClip);
                delay = bulletConfig.prepareTime;
                // A row without a wind-up time leaves the clip at its own speed and cuts on the next frame.
                if (sa != null && length > 0f && delay > 0f)
                    sa.timeScale = length / delay;
                break;
            case ZJBulletStatus.Stay:
                if (sa != null)
                    sa.timeScale = 1f;
                delay = strikeFor(CutClip);
                // Without the cut's trigger event the slash hurts for the whole of its cut.
                if (drawnWithIcon)
                    currentLayer = originLayer;
                break;
        }
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!tick(dt))
            return;
        if (_status == ZJBulletStatus.Prepare)
            status = ZJBulletStatus.Stay;
        else if (_status == ZJBulletStatus.Stay)
            deleteDirty();
    }

    public override void onSkeletonEvent(string name)
    {
        if (name == AtkTriggerEvent)
            currentLayer = originLayer;
    }

    public override double getExtraDamageRate() =>
        ins.sourceUnit is Hero hero ? hero.zjDamageRate : 0d;
}
