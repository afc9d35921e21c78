using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Particles;

/// <summary>How a particle value is chosen.</summary>
public enum MinMaxCurveMode
{
    Constant,
    TwoConstants,
    Curve,
}

/// <summary>A key of a value curve over a particle's life (time 0..1).</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>
/// A particle value: one constant, a random pick between two, or a curve over the particle's life times a multiplier.
/// </summary>
public struct MinMaxCurve
{
    public MinMaxCurveMode Mode;
    public float ConstantMin;
    public float ConstantMax;
    public float CurveMultiplier;
    public List<CurveKey>? Curve;

    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = constant;
        ConstantMax = constant;
        CurveMultiplier = 1f;
        Curve = null;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
        CurveMultiplier = 1f;
        Curve = null;
    }

    public MinMaxCurve(float multiplier, List<CurveKey> curve)
    {
        Mode = MinMaxCurveMode.Curve;
        ConstantMin = 0f;
        ConstantMax = 0f;
        CurveMultiplier = multiplier;
        Curve = curve;
    }

    /// <summary>The constant (the larger one of two).</summary>
    public readonly float Constant => ConstantMax;

    /// <summary>The value at a share of the particle's life, with a random share for two constants.</summary>
    public readonly float Evaluate(float lifeShare, float random)
    {
        switch (Mode)
        {
            case MinMaxCurveMode.TwoConstants:
                return ConstantMin + (ConstantMax - ConstantMin) * random;
            case MinMaxCurveMode.Curve:
                return CurveMultiplier * Sample(Curve, lifeShare);
            default:
                return ConstantMax;
        }
    }

    private static float Sample(List<CurveKey>? keys, float t)
    {
        if (keys == null || keys.Count == 0)
            return 0f;
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            CurveKey b = keys[i];
            if (t > b.Time)
                continue;
            CurveKey a = keys[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
        }
        return keys[^1].Value;
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    public override readonly string ToString() =>
        Mode switch
        {
            MinMaxCurveMode.TwoConstants => $"{ConstantMin}..{ConstantMax}",
            MinMaxCurveMode.Curve => $"curve x {CurveMultiplier}",
            _ => ConstantMax.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
}
