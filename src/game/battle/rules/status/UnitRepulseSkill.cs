using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Status;

/// <summary>Slides the unit sideways by a distance over a tenth of a second, within a limited field.</summary>
public class UnitRepulseSkill : UnitBaseSkill
{
    /// <summary>The gust behind a foe that is knocked back.</summary>
    public const string PushSheet = "eft_skill_19";

    public const string PushClip = "skill1";

    /// <summary>Seconds a knock-back takes, whatever its distance.</summary>
    private const float RepulseTime = 0.1f;

    private float _delay;

    /// <summary>Signed: positive pushes toward +x.</summary>
    public double distance;

    /// <summary>Share of the distance still to go.</summary>
    public double remainRate;

    public SkeletonAnimation? sa;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            wake();
            _status = value;
            if (value != UnitRepulseSkillStatus.Repulse)
                return;
            _delay = RepulseTime;
            showEffect();
        }
    }

    private void showEffect()
    {
        if (unit is not Foe { active: true } foe || foe.sa == null || !foe.nodeExist)
            return;
        var parent = foe.node!.parent;
        SkeletonAnimation? effect = EffectAnimes.create(
            PushSheet,
            1f,
            parent,
            EffectAnimes.UnitEffect
        );
        if (effect == null)
            return;
        if (parent != null)
            effect.xy = foe.sa.transformPoint(System.Numerics.Vector2.Zero, parent);
        effect.scaleX = distance > 0 ? 1f : -1f;
        effect.visible = true;
        EffectAnimes.playOnce(effect, PushClip);
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (unit != null)
            unit.startRepulseAction += startRepulseAction;
        status = UnitRepulseSkillStatus.Prepare;
    }

    public override void stop(bool dispose)
    {
        if (unit != null)
            unit.startRepulseAction -= startRepulseAction;
        base.stop(dispose);
    }

    /// <summary>A knock-back during another one, or of no distance, is dropped.</summary>
    public void startRepulseAction(double distance)
    {
        if (distance == 0 || _status == UnitRepulseSkillStatus.Repulse)
            return;
        this.distance = distance;
        remainRate = 1;
        status = UnitRepulseSkillStatus.Repulse;
    }

    /// <summary>Between knock-backs the skill sleeps until the next one.</summary>
    public override void update(float dt)
    {
        base.update(dt);
        if (_status != UnitRepulseSkillStatus.Repulse)
            sleep();
    }

    public override void enableUpdate(float dt)
    {
        if (_status != UnitRepulseSkillStatus.Repulse || unit == null)
            return;
        double step = Math.Min((double)dt / _delay, remainRate);
        if (unit.nodeExist)
        {
            double x = unit.node!.x + step * distance;
            if (!outsideField(x))
                unit.node!.x = (float)x;
        }
        remainRate -= step;
        if (remainRate <= 0)
            status = UnitRepulseSkillStatus.Prepare;
    }

    /// <summary>Whether x would put the unit past the edge of a field of limited width.</summary>
    private bool outsideField(double x)
    {
        float range = battleObject?.chapterConfig?.mode.range ?? 0f;
        return range > 0f && Math.Abs(x) + unit!.node!.width > range / 2f;
    }
}
