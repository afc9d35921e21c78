using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Status;

/// <summary>Stops the unit for a time under a stun effect over its head; waits on the unit for the next stun.</summary>
public class HealthUnitStunSkill : HealthUnitHoldSkill
{
    /// <summary>The stars that circle a stunned unit's head.</summary>
    public const string StarsSheet = "eft_skill_7";

    public const string StarsClip = "skill1";

    /// <summary>Key of the stun's factor in the unit's time-scale and speed factors.</summary>
    private const string FactorKey = "stun";

    private static readonly Vector2 HeadOffset = new(0f, 0.3f);

    public bool ingoreStun
    {
        get => respiteActive;
        set => respiteActive = value;
    }

    protected override void hold()
    {
        if (healthUnit is not { } u)
            return;
        u.isStun = true;
        u.setTimeScaleRate1(FactorKey, 0f, false);
        u.speedRate.set(FactorKey, 0f, false);
    }

    protected override void release()
    {
        if (healthUnit is not { } u)
            return;
        u.isStun = false;
        u.removeTimeScaleRate1(FactorKey);
        u.speedRate.remove(FactorKey);
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        sa = EffectAnimes.create(StarsSheet, 1f, effectLayer, EffectAnimes.UnitEffect);
        sa?.setAnimation(StarsClip, true, 0, 0f);
        if (sa != null)
            sa.visible = false;
        placeEffect();
        followHiding();
        // No count of stuns reaches a respite; the foe's ignore time is kept for one all the same.
        _respite.reset(
            int.MaxValue,
            unit is Foe foe ? foe.foeConfig?.basic.ignoreStunDelay ?? 0f : 0f
        );
    }

    /// <summary>A stun during a stun restarts the timer with the new time; it does not add to what is left.</summary>
    public void stunPrepare(float time) => applyHold(time);

    /// <summary>The stars follow the head while they show; hidden, they wait until they show again.</summary>
    public override void update(float dt)
    {
        base.update(dt);
        if (sa is { visible: true })
            placeEffect();
        else if (!timing)
            sleep();
    }

    /// <summary>The effect shows only while the unit is stunned and not hidden, from the head it shows over.</summary>
    public override void onChangedHiddenEvent(bool hidden)
    {
        if (sa == null)
            return;
        bool show = !hidden && holding;
        if (show && !sa.visible)
            placeEffect();
        sa.visible = show;
    }

    private void placeEffect()
    {
        if (sa?.parent != null && unit != null)
            sa.xy = unit.getHeadXY(sa.parent, HeadOffset);
    }
}
