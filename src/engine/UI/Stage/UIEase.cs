/*
 * Holds easing curves as functions from progress t, 0 to 1, to eased progress that starts at 0 and
 * ends at 1. ByName picks one ignoring case, and "quadOut" reaches its curve through the default
 * branch. BackOut and ElasticOut rise above 1 on the way, so a value eased with them overshoots
 * its target.
 */
using System;

namespace Zenthra.Engine.UI;

/// <summary>The eases of UI tweens and transitions, by name as layouts write them.</summary>
public static class UIEase
{
    public static readonly Func<float, float> Linear = t => t;
    public static readonly Func<float, float> QuadIn = t => t * t;
    public static readonly Func<float, float> QuadOut = t => t * (2f - t);
    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump.
    /// </summary>
    public static readonly Func<float, float> QuadInOut = t =>
        t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
    public static readonly Func<float, float> CubicOut = t => 1f - MathF.Pow(1f - t, 3f);
    public static readonly Func<float, float> QuartOut = t => 1f - MathF.Pow(1f - t, 4f);
    public static readonly Func<float, float> SineInOut = t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
    public static readonly Func<float, float> BackOut = t =>
    {
        const float c1 = 1.70158f;
        // One more than c1, so that t = 0 gives 1 - c3 + c1 = 0.
        const float c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
    };
    /// <summary>
    /// At t = 1 the formula gives about 1.0005, so the ends return t itself to land exactly.
    /// </summary>
    public static readonly Func<float, float> ElasticOut = t =>
        t is 0f or 1f
            ? t
            : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;

    /// <summary>An ease by its layout name ("quadOut", "backOut", …); an unknown name gives quad-out.</summary>
    public static Func<float, float> ByName(string? name) =>
        name?.ToLowerInvariant() switch
        {
            "linear" => Linear,
            "quadin" => QuadIn,
            "quadinout" => QuadInOut,
            "cubicout" => CubicOut,
            "quartout" => QuartOut,
            "sineinout" => SineInOut,
            "backout" => BackOut,
            "elasticout" => ElasticOut,
            _ => QuadOut,
        };
}
