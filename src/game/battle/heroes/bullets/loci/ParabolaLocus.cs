using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// An arc from a start point through a vertex to a target point over a set time, at the fixed step: the unit is
/// placed on y = a x^2 + b x + c and its look follows the slope. It stays at the target once there.
/// </summary>
public class ParabolaLocus : Locus
{
    /// <summary>How near the check point counts as reaching it.</summary>
    public const float CheckTolerance = 0.5f;

    public Vector2 startVec;
    public Vector2 targetVec;
    public Vector2 vertex;
    public Vector2 checkTargetVec;
    public float a;
    public float b;
    public float c;
    public float moveTime;
    public float currentDelay;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        checkTargetVec = DictionaryConvert.vector2Value(parameters, "checkTargetVec", Vector2.Zero);
        readPoints(parameters);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        updateParabolaParams();
    }

    /// <summary>
    /// Starts again from new points, those of the new launch data when the parameters carry some; the time already
    /// flown and the check point stay.
    /// </summary>
    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        if (parameters != null && parameters.TryGetValue(LocusKey, out object? value))
            data = value as LocusData;
        readPoints(parameters);
        updateParabolaParams();
    }

    public virtual void updateParabolaParams() => setArc(vertex, startVec, targetVec);

    public override void fixedUpdate(float dt)
    {
        base.fixedUpdate(dt);
        if (unit == null)
            return;
        currentDelay += dt;
        float t = moveTime > 0f ? Math.Clamp(currentDelay / moveTime, 0f, 1f) : 1f;
        float x = startVec.X + (targetVec.X - startVec.X) * t;
        unit.bodyCenter = new Vector2(x, arcY(x, t));
        float slope = MathF.Atan(Vector2Convert.getParabolaSlope(a, b, x));
        unit.fixAngle(targetVec.X < startVec.X ? slope + MathF.PI : slope);
        if (Vector2Convert.similar(unit.bodyCenter, checkTargetVec, CheckTolerance))
            unit.arriveTarget();
        if (currentDelay >= moveTime)
            unit.arriveTarget();
    }

    public override void stop(bool dispose)
    {
        unit?.removeLinearVelocity();
        base.stop(dispose);
    }

    /// <summary>The height of the arc at x, t of the way along.</summary>
    protected virtual float arcY(float x, float t) => a * x * x + b * x + c;

    protected void setArc(Vector2 first, Vector2 second, Vector2 third)
    {
        ParabolaData arc = Vector2Convert.getParabolaConfig(first, second, third);
        a = arc.a;
        b = arc.b;
        c = arc.c;
    }

    private void readPoints(Dictionary<string, object?>? parameters)
    {
        startVec = DictionaryConvert.vector2Value(parameters, "startVec", Vector2.Zero);
        targetVec = DictionaryConvert.vector2Value(parameters, "targetVec", Vector2.Zero);
        vertex = DictionaryConvert.vector2Value(parameters, "vertex", Vector2.Zero);
        moveTime = DictionaryConvert.floatValue(parameters, "moveTime", 0f);
        if (data == null)
            return;
        startVec = data.startVec;
        targetVec = data.targetVec;
        vertex = data.vertex;
        moveTime = data.moveTime;
    }
}
