using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// Flies at a constant speed and, every steering interval, turns toward its target by at most a set angle, for a
/// limited time or for good. It changes only the velocity (the look is not turned) and never ends by itself.
/// </summary>
public class HomingFollowLocus : Locus
{
    public bool canMove;
    public bool speedDirty;
    public float speed;
    public float startRadian;
    public float homingInterval;
    public float currentHomingInterval;

    /// <summary>Largest turn per steering step, radians.</summary>
    public float homingRadian;

    /// <summary>Seconds of steering; 0 or less steers for good.</summary>
    public float homingDuration;

    public float currentHomingDelay;
    public bool canHoming;
    private Vector2 _homingTargetVec;

    /// <summary>Signed turn still to make toward the aim point.</summary>
    public float homingTargetRadian;

    /// <summary>Turning sense: +1 counter-clockwise, -1 clockwise.</summary>
    public float currentHomingRadianScale;

    private Unit? _targetUnit;
    public bool targetExist;

    public Unit? targetUnit
    {
        get => _targetUnit;
        set
        {
            _targetUnit = value;
            targetExist = value != null;
            if (value != null)
                homingTargetVec = value.damageCenter;
        }
    }

    /// <summary>The aim point; setting it measures the turn toward it from the present heading.</summary>
    public Vector2 homingTargetVec
    {
        get => _homingTargetVec;
        set
        {
            _homingTargetVec = value;
            aimAt(value);
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        updateParams(currentConfig);
        update(0f);
    }

    /// <summary>Loads the settings: from the launch data and its row when there is one, else from the parameters.</summary>
    public virtual void updateParams(Dictionary<string, object?>? parameters)
    {
        currentHomingDelay = 0f;
        currentHomingRadianScale = 0f;
        startRadian = DictionaryConvert.floatValue(parameters, "startRadian", 0f);
        speed = DictionaryConvert.floatValue(parameters, "speed", 0f);
        homingInterval = DictionaryConvert.floatValue(parameters, "homingInterval", 0f);
        homingRadian = FloatConvert.toRadian(
            DictionaryConvert.floatValue(parameters, "homingAngle", 0f)
        );
        targetUnit =
            DictionaryConvert.objectValue<string, object?>(parameters, "targetUnit", null) as Unit;
        homingDuration = DictionaryConvert.floatValue(parameters, "homingDuration", 0f);
        if (data?.config is { } row)
        {
            startRadian = data.startRadian;
            speed = row.speed;
            homingInterval = row.homingInterval;
            homingRadian = FloatConvert.toRadian(row.homingAngle);
            homingDuration = row.homingDuration;
            targetUnit = data.targetUnit;
        }
        // The first homing update steers at once.
        currentHomingInterval = homingInterval;
        speedDirty = true;
        canHoming = true;
        canMove = true;
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (!canMove || unit == null)
            return;
        if (speedDirty)
            updateVelocity();
        // A target that dies leaves the aim at its last point.
        if (_targetUnit != null && !_targetUnit.active)
            targetUnit = null;
        if (canHoming)
        {
            currentHomingInterval += dt;
            if (currentHomingInterval >= homingInterval)
            {
                currentHomingInterval = 0f;
                if (_homingTargetVec.LengthSquared() >= 1e-10f)
                    updateHomingRadian();
            }
        }
        if (homingDuration > 0f && canHoming)
        {
            currentHomingDelay += dt;
            if (currentHomingDelay >= homingDuration)
                canHoming = false;
        }
    }

    public override void stop(bool dispose)
    {
        unit?.removeLinearVelocity();
        targetUnit = null;
        base.stop(dispose);
    }

    /// <summary>
    /// Sets off along the start heading. The aim taken while the unit stood still measured its turn from rest, so it
    /// is taken again from the heading the path now flies, or a shot sent away from its target's side would first
    /// turn its back on it.
    /// </summary>
    public void updateVelocity()
    {
        updateLinearVelocityWithAngle(startRadian);
        speedDirty = false;
        if (_targetUnit != null)
            homingTargetVec = _targetUnit.damageCenter;
        else if (_homingTargetVec.LengthSquared() >= 1e-10f)
            homingTargetVec = _homingTargetVec;
    }

    public void updateLinearVelocityWithAngle(float radian) =>
        unit?.updateLinearVelocity(speed, radian, false);

    /// <summary>One steering step: turn by at most the step angle, then aim anew once the turn is made.</summary>
    public void updateHomingRadian()
    {
        if (unit == null)
            return;
        float step =
            currentHomingRadianScale
            * MathF.Min(MathF.Abs(homingTargetRadian), MathF.Abs(homingRadian));
        updateLinearVelocityWithAngle(heading() + step);
        homingTargetRadian -= step;
        if (homingTargetRadian != 0f)
            return;
        if (_targetUnit != null)
            homingTargetVec = _targetUnit.damageCenter;
        else
            homingTargetVec = _homingTargetVec;
    }

    private float heading()
    {
        Vector2 velocity = unit!.getBodyVelocity();
        return velocity.LengthSquared() > 0f ? MathF.Atan2(velocity.Y, velocity.X) : 0f;
    }

    // The sense is found by comparing rounded sines (cosines when heading straight up) of the bearing with those of
    // the heading turned either way by the unsigned angle.
    private void aimAt(Vector2 point)
    {
        if (unit == null)
            return;
        Vector2 from = unit.damageCenter;
        float h = heading();
        Vector2 to = point - from;
        float turn = 0f;
        if (to.LengthSquared() > 0f)
        {
            Vector2 dir = Vector2.Normalize(to);
            float dot = Math.Clamp(MathF.Cos(h) * dir.X + MathF.Sin(h) * dir.Y, -1f, 1f);
            turn = MathF.Acos(dot);
        }
        float bearing = MathF.Atan2(to.Y, to.X);
        bool up = Math.Round(FloatConvert.toAngle(h), MidpointRounding.ToEven) == 90d;
        int target = round100(trig(bearing, up));
        if (target == round100(trig(h + turn, up)))
        {
            currentHomingRadianScale = 1f;
            homingTargetRadian = turn;
        }
        else if (target == round100(trig(h - turn, up)))
        {
            currentHomingRadianScale = -1f;
            homingTargetRadian = -turn;
        }
    }

    private static float trig(float radian, bool cosine) =>
        cosine ? MathF.Cos(radian) : MathF.Sin(radian);

    private static int round100(float value) =>
        (int)Math.Round(value * 100f, MidpointRounding.ToEven);
}
