namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>The strike a shock wave drops where it hits: its element clip at once, striking at the clip's trigger events.</summary>
public class CrossDropBullet : StrikeBullet
{
    public override void popPrepare()
    {
        base.popPrepare();
        strikeOnTriggers();
    }

    public override void popBulletNode()
    {
        base.popBulletNode();
        standOnPoint();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        status = CrossDropBulletStatus.Prepare;
    }

    protected override void enterStatus(int value)
    {
        if (value == CrossDropBulletStatus.Prepare)
        {
            delay = strikeFor(elementClip());
            // Without a clip's trigger events the strike is armed once as it lands.
            if (drawnWithIcon)
                canTriggerHurt = true;
        }
        else if (value == CrossDropBulletStatus.FadeOut)
            startFade();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateTriggerHurtByUnits();
        if (_status == CrossDropBulletStatus.Prepare && tick(dt))
            deleteDirty();
        else if (_status == CrossDropBulletStatus.FadeOut)
            updateFade(dt);
    }

    public override void onSkeletonEvent(string name)
    {
        if (name == AtkTriggerEvent)
            canTriggerHurt = true;
        else if (name == DisappearTriggerEvent)
            status = CrossDropBulletStatus.FadeOut;
    }
}
