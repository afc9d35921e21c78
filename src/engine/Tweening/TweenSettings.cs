/*
 * Extension methods that write one setting onto a tween and hand it back under its own static
 * type, so a chain begun on a sequence can go on to sequence methods. The delay and the relative
 * flag are taken only before the tween has started; a later call leaves them as they are and
 * raises no error. Callbacks add to those already set, while the other setters replace the value.
 */
using System;

namespace Zenthra.Engine.Tweening;

/// <summary>Fluent settings for tweens and sequences; each returns the tween itself.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        // Drops a curve set earlier, so the later of two ease calls is the one that stands.
        tween.Curve = null;
        return tween;
    }

    /// <summary>A custom curve from the fraction of time (0..1) to the fraction of change.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Number of plays (-1 for ever) and how each loop continues.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        // Zero becomes one play; negative counts pass through unchanged.
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!tween.HasStarted)
            tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>With true the tween ignores the time scale (UI, paused battle).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// The manager matches targets by reference, so an equal but distinct object will not find this
    /// tween.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Ids match by Equals, so an equal string built elsewhere finds the tween.
    /// </summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static ValueTween<TValue> SetRelative<TValue>(
        this ValueTween<TValue> tween,
        bool relative = true
    )
        where TValue : struct
    {
        // Startup fixes the end from this flag: start 10 and end 5 give 15 when relative,
        // otherwise 5.
        if (!tween.HasStarted)
            tween.IsRelative = relative;
        return tween;
    }

    public static ValueTween<TValue> SetSnapping<TValue>(
        this ValueTween<TValue> tween,
        bool snapping = true
    )
        where TValue : struct
    {
        // Read at each render, so a change during play shows from the next written value.
        tween.Snapping = snapping;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onStepComplete += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onKill += callback;
        return tween;
    }
}
