/*
 * Deals its hit once, on start, and spends the rest of its life showing the effect. initialize
 * collects the source unit, the element row and the hurt source that the hit needs, so it must run
 * before startWithUnit. The clip's length then becomes the delay that update counts towards before
 * setting _normalOver.
 */
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Effects;

/// <summary>One electric shock: an immediate electric hit and a short effect, after which the skill ends.</summary>
public class HealthUnitElectricSkill : HealthUnitMarkedSkill
{
    /// <summary>The shock shows one of its clips, "skill1" or "skill2", at random.</summary>
    public const string EffectSheet = "eft_skill_2";

    public const int ClipCount = 2;

    public static string clip(int number) => "skill" + number;

    private static readonly Vector2 EffectOffset = new(0f, -0.6f);

    private float _currentDelay;
    private float _delay;
    private HealthUnit? _sourceUnit;
    private ElementConfig? _elementConfig;
    private List<int>? _hurtSource;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        // A missing or differently typed value becomes null; without a source unit no hit is
        // dealt, but the effect still plays.
        _sourceUnit = DictionaryConvert.objectValue(parameters, "sourceUnit", null) as HealthUnit;
        _elementConfig =
            DictionaryConvert.objectValue(parameters, "elementConfig", null) as ElementConfig;
        _hurtSource = DictionaryConvert.objectValue(parameters, "hurtSource", null) as List<int>;
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        // The hit does not depend on the effect: it is dealt before the effect is created, even if
        // none can be.
        if (healthUnit != null)
            _sourceUnit?.triggerElementHurt(
                UnitHurtType.Electric,
                healthUnit,
                _elementConfig,
                _hurtSource,
                true,
                0f
            );
        _currentDelay = 0f;
        _delay = float.MaxValue;
        sa = EffectAnimes.create(EffectSheet, 1f, effectLayer, EffectAnimes.UnitEffect);
        if (sa != null)
        {
            placeEffect(Vector2.Zero);
            // The random index starts at 0 while the clips start at 1, so index 1 gives "skill2".
            string anime = clip(IntConvert.toCCRandomIndex(ClipCount) + 1);
            // setAnimation returns the time the skill then lasts.
            _delay = sa.setAnimation(anime, false, 0, 0f);
        }
        else
            _delay = 0f;
        followHiding();
    }

    public override void update(float dt)
    {
        base.update(dt);
        _currentDelay += dt;
        if (_delay <= _currentDelay)
            _normalOver = true;
        // Placed anew at each update so that the effect keeps to the unit's hurt point as it
        // moves, now with the small offset that the first placement leaves out.
        placeEffect(EffectOffset);
    }

    private void placeEffect(Vector2 offset)
    {
        // The hurt point is asked for in the space of the effect's parent, so an effect without a
        // parent is left where it is.
        if (sa?.parent != null && unit != null)
            sa.xy = unit.getHurtXY(sa.parent, offset);
    }
}
