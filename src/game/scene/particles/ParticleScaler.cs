using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine.Particles;

namespace Zenthra.Scene.Particles;

/// <summary>Which optional parts of a particle effect a scaling touches.</summary>
public sealed record ParticleScalerOptions
{
    public bool shape = true;
    public bool velocity = true;
    public bool clampVelocity = true;
    public bool force = true;
}

/// <summary>Scales a particle effect made at one size to another: sizes, speeds, gravity, distances and forces.</summary>
public static class ParticleScaler
{
    public static readonly ParticleScalerOptions defaultOptions = new();

    /// <summary>Scales the system; with children, every system below it too, their places included.</summary>
    public static void Scale(
        ParticleSystem system,
        float scale,
        bool includeChildren,
        ParticleScalerOptions? options = null
    )
    {
        ScaleSystem(system, scale, false, options);
        if (!includeChildren)
            return;
        List<ParticleSystem> all = system.GetSystemsInChildren();
        for (int i = all.Count - 1; i >= 0; i--)
            if (all[i] != system)
                ScaleSystem(all[i], scale, true, options);
    }

    /// <summary>Scales through the transforms instead: each system's own scale and its gravity.</summary>
    public static void ScaleByTransform(ParticleSystem system, float scale, bool includeChildren)
    {
        byTransform(system, scale);
        if (!includeChildren)
            return;
        List<ParticleSystem> all = system.GetSystemsInChildren();
        for (int i = all.Count - 1; i >= 0; i--)
            if (all[i] != system)
                byTransform(all[i], scale);
    }

    private static void byTransform(ParticleSystem system, float scale)
    {
        system.Main.ScalingMode = ParticleScalingMode.Local;
        system.Transform.LocalScale *= scale;
        system.Main.GravityModifier = ScaleMinMaxCurve(system.Main.GravityModifier, scale);
    }

    internal static void ScaleSystem(
        ParticleSystem system,
        float scale,
        bool scalePosition,
        ParticleScalerOptions? options
    )
    {
        options ??= defaultOptions;
        if (scalePosition)
            system.Transform.LocalPosition *= scale;
        system.Emission.RateOverDistance = ScaleMinMaxCurve(
            system.Emission.RateOverDistance,
            scale
        );
        system.Main.StartSize = ScaleMinMaxCurve(system.Main.StartSize, scale);
        system.Main.GravityModifier = ScaleMinMaxCurve(system.Main.GravityModifier, scale);
        system.Main.StartSpeed = ScaleMinMaxCurve(system.Main.StartSpeed, scale);
        if (options.shape)
        {
            system.Shape.Radius *= scale;
            system.Shape.Scale *= scale;
        }
        if (options.velocity)
        {
            ParticleVelocityOverLifetime v = system.VelocityOverLifetime;
            v.X = ScaleMinMaxCurve(v.X, scale);
            v.Y = ScaleMinMaxCurve(v.Y, scale);
            v.Z = ScaleMinMaxCurve(v.Z, scale);
        }
        if (options.clampVelocity)
        {
            ParticleLimitVelocityOverLifetime l = system.LimitVelocityOverLifetime;
            l.LimitX = ScaleMinMaxCurve(l.LimitX, scale);
            l.LimitY = ScaleMinMaxCurve(l.LimitY, scale);
            l.LimitZ = ScaleMinMaxCurve(l.LimitZ, scale);
        }
        if (options.force)
        {
            ParticleForceOverLifetime f = system.ForceOverLifetime;
            f.X = ScaleMinMaxCurve(f.X, scale);
            f.Y = ScaleMinMaxCurve(f.Y, scale);
            f.Z = ScaleMinMaxCurve(f.Z, scale);
        }
    }

    /// <summary>The multiplier and both constants times the scale; a curve's keys stay as they are.</summary>
    internal static MinMaxCurve ScaleMinMaxCurve(MinMaxCurve curve, float scale)
    {
        curve.CurveMultiplier *= scale;
        curve.ConstantMin *= scale;
        curve.ConstantMax *= scale;
        ScaleCurve(curve.Curve, scale);
        return curve;
    }

    // The keys are scaled in a copy that is not kept: a curve scales once, through its multiplier.
    internal static List<CurveKey>? ScaleCurve(List<CurveKey>? curve, float scale)
    {
        if (curve == null)
            return null;
        var copy = new List<CurveKey>(curve.Count);
        foreach (CurveKey k in curve)
            copy.Add(k with { Value = k.Value * scale });
        return copy;
    }
}

/// <summary>Shorthands for scaling particle effects.</summary>
public static class ParticleExtensions
{
    public static void Scale(this ParticleSystem system, float scale, bool includeChildren) =>
        ParticleScaler.Scale(system, scale, includeChildren);

    public static void ScaleByTransform(
        this ParticleSystem system,
        float scale,
        bool includeChildren
    ) => ParticleScaler.ScaleByTransform(system, scale, includeChildren);
}
