using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Skills.Gear.TipsBag;

public static class TipsBagEffectStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int TriggerEffect = 3;
}

/// <summary>A bag effect that plays its pick-up flash, waits for its check, applies once and is done.</summary>
public class TipsBagEffectSkill : TipsBagSkill
{
    public const string FlashSheet = "eft_skill_10";

    /// <summary>The flash of a bag is this and its row's look number.</summary>
    public const string FlashClip = "skill";

    private int _effectStatus;

    public int effectStatus
    {
        get => _effectStatus;
        set
        {
            _effectStatus = value;
            switch (value)
            {
                case TipsBagEffectStatus.Prepare:
                    playFlash();
                    effectStatus = TipsBagEffectStatus.Stay;
                    break;
                case TipsBagEffectStatus.TriggerEffect:
                    triggerEffect();
                    if (finishesOnTrigger)
                        _normalOver = true;
                    effectStatus = TipsBagEffectStatus.None;
                    break;
            }
        }
    }

    /// <summary>Whether the skill is done once its effect is applied; a timed effect decides that itself.</summary>
    protected virtual bool finishesOnTrigger => true;

    public virtual bool checkTriggerEffect() => true;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        effectStatus = TipsBagEffectStatus.Prepare;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_effectStatus == TipsBagEffectStatus.Stay && checkTriggerEffect())
            effectStatus = TipsBagEffectStatus.TriggerEffect;
    }

    private void playFlash()
    {
        if (hero?.node == null)
            return;
        SkeletonAnimation? sa = EffectAnimes.create(
            FlashSheet,
            1f,
            hero.node,
            EffectAnimes.UnitEffect
        );
        if (sa == null)
            return;
        sa.visible = true;
        EffectAnimes.playOnce(sa, FlashClip + (config?.animeIndex ?? 0));
    }
}
