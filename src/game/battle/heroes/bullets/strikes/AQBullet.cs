using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>
/// A ground burst: harmless while it builds up, then it hurts every unit inside every 0.2 s from its clip's start
/// event to its stop event; the clip's end removes it in any case.
/// </summary>
public class AQBullet : StrikeBullet
{
    public const double BurstAttackRate = 0.2d;
    public const float HitInterval = 0.2f;

    public override void popPrepare()
    {
        base.popPrepare();
        ins.baseAttackRate = BurstAttackRate;
        damageObject.damageType = DamageType.MultipleTimes;
        damageObject.damageFrequency = HitInterval;
        damageObject.triggerDamageWhenContact = true;
        canTriggerHurt = false;
    }

    public override void popBulletNode()
    {
        base.popBulletNode();
        standOnPoint();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        status = AQBulletStatus.Prepare;
    }

    protected override void enterStatus(int value)
    {
        switch (value)
        {
            case AQBulletStatus.Prepare:
                currentLayer = UnitLayer.ControlBody;
                delay = playOnce(elementClip());
                clipLeft = delay;
                break;
            case AQBulletStatus.Stay:
                currentLayer = originLayer;
                break;
            case AQBulletStatus.StayOver:
                currentLayer = UnitLayer.ControlBody;
                break;
            case AQBulletStatus.Over:
                deleteDirty();
                break;
        }
    }

    /// <summary>Seconds of the burst clip still to play; its end removes the burst in any status.</summary>
    public float clipLeft;

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        clipLeft -= dt;
        if (_status != AQBulletStatus.Over && clipLeft <= 0f)
            status = AQBulletStatus.Over;
    }

    public override void onSkeletonEvent(string name)
    {
        if (name == AtkStartEvent && _status == AQBulletStatus.Prepare)
            status = AQBulletStatus.Stay;
        else if (name == AtkStopEvent && _status == AQBulletStatus.Stay)
            status = AQBulletStatus.Over;
    }
}
