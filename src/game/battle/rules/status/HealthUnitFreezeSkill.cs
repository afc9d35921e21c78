using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Status;

/// <summary>
/// Holds the unit in ice for a time; when the ice breaks the unit that froze it deals a shatter hit, and the unit
/// ignores freezes for the element's ignore time counted from the start of the freeze.
/// </summary>
public class HealthUnitFreezeSkill : HealthUnitHoldSkill
{
    /// <summary>The ice that closes on the unit, and the shatter when it breaks.</summary>
    public const string IceSheet = "eft_skill_1";

    public const string IceClip = "skill1";
    public const string ShatterSheet = "eft_impact_313";
    public const string ShatterClip = "impact1";

    private const string FactorKey = "freeze";

    /// <summary>Ignore time until the first freeze names its own.</summary>
    private const float DefaultIgnoreFreezeDelay = 10f;

    public ElementParameters? freezeParameters;

    public bool ignoreFreeze
    {
        get => respiteActive;
        set => respiteActive = value;
    }

    protected override void hold()
    {
        HealthUnit? u = healthUnit;
        if (u != null)
            u.isFreeze = true;
        if (sa != null)
        {
            sa.visible = true;
            sa.timeScale = 1f;
            sa.setAnimation(IceClip, false, 0, 0f);
        }
        if (u != null)
        {
            u.setTimeScaleRate1(FactorKey, 0f, false);
            u.speedRate.set(FactorKey, 0f, false);
        }
        placeEffect();
    }

    protected override void release()
    {
        HealthUnit? u = healthUnit;
        if (u != null)
        {
            u.isFreeze = false;
            u.removeTimeScaleRate1(FactorKey);
            u.speedRate.remove(FactorKey);
        }
        if (sa != null)
        {
            sa.visible = false;
            EffectAnimes.burst(ShatterSheet, effectLayer, sa.xy, ShatterClip);
        }
        ElementParameters? ps = freezeParameters;
        if (ps?.sourceUnit == null || ps.targetUnit == null)
            return;
        ps.sourceUnit.triggerElementHurt(
            UnitHurtType.FreezeRemove,
            ps.targetUnit,
            ps.con,
            ps.hurtSource,
            true,
            0f
        );
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        sa = EffectAnimes.create(IceSheet, 1f, effectLayer, EffectAnimes.UnitEffect);
        if (sa != null)
            sa.visible = false;
        placeEffect();
        followHiding();
        // Every freeze that takes the unit keeps the next ones out.
        _respite.reset(1, DefaultIgnoreFreezeDelay);
    }

    public void freezePrepare(ElementParameters parameters, float time)
    {
        freezeParameters = parameters;
        applyHold(time);
        _respite.length = parameters.con?.ignoreTime ?? 0f;
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (sa is { visible: true })
            placeEffect();
        else if (!timing)
            sleep();
    }

    /// <summary>The ice keeps its own visibility.</summary>
    public override void onChangedHiddenEvent(bool hidden) { }

    private void placeEffect()
    {
        if (sa?.parent == null || unit?.parent == null)
            return;
        sa.xy = unit.parent.transformPoint(unit.xy, sa.parent);
    }
}
