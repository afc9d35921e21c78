using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Status;

/// <summary>Stops the unit for a time under a stun effect over its head; waits on the unit for the next stun.</summary>
public class HealthUnitStunSkill : HealthUnitMarkedSkill
{
    /// <summary>Key of the stun's factor in the unit's time-scale and speed factors.</summary>
    private const string FactorKey = "stun";

    private static readonly Vector2 HeadOffset = new(0f, 0.3f);

    private float _currentDelay;
    private float _delay;
    private int _status;
    private float _stunDelay;

    private readonly StatusRespite _respite = new();

    public bool ingoreStun
    {
        get => _respite.active;
        set => _respite.active = value;
    }

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _currentDelay = 0f;
            _status = value;
            HealthUnit? u = healthUnit;
            switch (value)
            {
                case HealthUnitStunSkillStatus.Over:
                    if (u != null)
                    {
                        u.isStun = false;
                        u.removeTimeScaleRate1(FactorKey);
                        u.speedRate.remove(FactorKey);
                    }
                    break;
                case HealthUnitStunSkillStatus.Anime:
                    _delay = _stunDelay;
                    if (u != null)
                    {
                        u.isStun = true;
                        u.setTimeScaleRate1(FactorKey, 0f, false);
                        u.speedRate.set(FactorKey, 0f, false);
                    }
                    break;
                case HealthUnitStunSkillStatus.Prepare:
                    status = HealthUnitStunSkillStatus.Anime;
                    return;
            }
            onChangedHiddenEvent(u?.isHidden ?? false);
        }
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        sa = EffectAnimes.create("eft_skill_7", 1f, effectLayer, EffectAnimes.UnitEffect);
        sa?.setAnimation("skill1", true, 0, 0f);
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
    public void stunPrepare(float time)
    {
        _stunDelay = time;
        status = HealthUnitStunSkillStatus.Prepare;
        _respite.held();
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (
            _status == HealthUnitStunSkillStatus.Anime
            || _status == HealthUnitStunSkillStatus.Prepare
        )
        {
            _currentDelay += dt;
            if (_delay <= _currentDelay)
                status =
                    _status == HealthUnitStunSkillStatus.Anime
                        ? HealthUnitStunSkillStatus.Over
                        : HealthUnitStunSkillStatus.Anime;
        }
        _respite.tick(dt);
        placeEffect();
    }

    /// <summary>The effect shows only while the unit is stunned and not hidden.</summary>
    public override void onChangedHiddenEvent(bool hidden)
    {
        if (sa != null)
            sa.visible = !hidden && _status == HealthUnitStunSkillStatus.Anime;
    }

    private void placeEffect()
    {
        if (sa?.parent != null && unit != null)
            sa.xy = unit.getHeadXY(sa.parent, HeadOffset);
    }
}
