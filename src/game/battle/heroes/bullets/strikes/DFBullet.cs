using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>
/// A flying sword's strike: hidden for half a second, then its strike clip; each trigger event of the clip hits
/// the one unit inside that entered first.
/// </summary>
public class DFBullet : StrikeBullet
{
    public const float HiddenWait = 0.5f;

    /// <summary>The element code of the burning swords, which the hero's burning-sword rate also raises.</summary>
    public const string BurningElement = "6";

    public override string zLayer => "UnitMiddleEffect";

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
        status = DFBulletStatus.Prepare;
    }

    protected override void enterStatus(int value)
    {
        switch (value)
        {
            case DFBulletStatus.Prepare:
                visible = false;
                delay = HiddenWait;
                break;
            case DFBulletStatus.Stay:
                visible = true;
                delay = strikeFor(elementClip("-" + IC.GetRandom(1, 3)));
                // Without a clip's trigger events the sword is armed once as it shows.
                if (drawnWithIcon)
                    canTriggerHurt = true;
                break;
            case DFBulletStatus.FadeOut:
                startFade();
                break;
        }
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateTriggerHurtByUnits();
        switch (_status)
        {
            case DFBulletStatus.Prepare:
                if (tick(dt))
                    status = DFBulletStatus.Stay;
                break;
            case DFBulletStatus.Stay:
                if (tick(dt))
                    deleteDirty();
                break;
            case DFBulletStatus.FadeOut:
                updateFade(dt);
                break;
        }
    }

    public override void onSkeletonEvent(string name)
    {
        if (name == AtkTriggerEvent)
            canTriggerHurt = true;
        else if (name == DisappearTriggerEvent)
            status = DFBulletStatus.FadeOut;
    }

    public override double getExtraDamageRate()
    {
        if (ins.sourceUnit is not Hero hero)
            return 0d;
        double rate = hero.dfDamageRate;
        if (ins.getElementAnime() == BurningElement)
            rate += hero.fwdfDamageRate;
        return rate;
    }
}
