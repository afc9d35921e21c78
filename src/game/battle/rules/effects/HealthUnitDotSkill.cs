using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Effects;

/// <summary>
/// Poison: the unit that applied it hits the poisoned unit every interval for the element's rate, under a looping
/// poison effect with a burst at each tick. A hidden unit takes no ticks, but the poison's end keeps coming.
/// </summary>
public class HealthUnitDotSkill : HealthUnitMarkedSkill
{
    /// <summary>The poison loops on the unit and puffs once at each tick.</summary>
    public const string EffectSheet = "eft_skill_3";

    public const string LoopClip = "book1";
    public const string TickClip = "book2";

    private float _currentDelay;
    private float _delay;
    private float _currentInterval;
    private float _interval;
    private ElementParameters? _eleParameters;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        _eleParameters =
            DictionaryConvert.objectValue(parameters, "parameters", null) as ElementParameters;
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _currentDelay = 0f;
        _delay = _eleParameters?.con?.effectTime ?? 0f;
        sa = EffectAnimes.create(EffectSheet, 1f, effectLayer, EffectAnimes.UnitEffect);
        sa?.setAnimation(LoopClip, true, 0, 0f);
        placeEffect();
        // The timer starts full, so the first tick comes in the first update.
        _interval = _eleParameters?.con?.interval ?? 0f;
        _currentInterval = _interval;
        followHiding();
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (unit == null)
            return;
        placeEffect();
        if (_delay > 0f)
        {
            _currentDelay += dt;
            if (_delay <= _currentDelay)
                _normalOver = true;
        }
        if (healthUnit == null || healthUnit.isHidden)
            return;
        _currentInterval += dt;
        if (_interval > _currentInterval)
            return;
        _currentInterval = 0f;
        tick();
    }

    private void tick()
    {
        ElementParameters? ps = _eleParameters;
        if (ps?.sourceUnit != null && healthUnit != null)
            ps.sourceUnit.triggerElementHurt(
                UnitHurtType.Dot,
                healthUnit,
                ps.con,
                ps.hurtSource,
                false,
                0f
            );
        if (sa != null)
            EffectAnimes.burst(EffectSheet, effectLayer, sa.xy, TickClip);
    }

    private void placeEffect()
    {
        if (sa?.parent != null && unit != null)
            sa.xy = unit.getHurtXY(sa.parent, Vector2.Zero);
    }
}
