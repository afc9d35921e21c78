using System;
using System.Numerics;

namespace Zenthra.Engine.Tweening;

/// <summary>Makes tweens and sequences on the running engine, and finds them by target or id.</summary>
public static class Tweens
{
    private static TweenManager Manager => EngineRuntime.Current.Tweens;

    /// <summary>
    /// A tween of a float, double, int (rounded to the nearest whole number), Vector2, Vector3 or Color;
    /// the start value is read on its first update.
    /// </summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct =>
        Add(new ValueTween<T>(getter, setter, end, duration, TweenValues.Of<T>()));

    /// <summary>
    /// As <see cref="To{T}(Func{T}, Action{T}, T, float)"/>, through accessors that are handed the owner: with static
    /// accessors the tween is the only object made.
    /// </summary>
    public static ValueTween<T> To<T>(
        object owner,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration
    )
        where T : struct =>
        Add(new ValueTween<T>(owner, getter, setter, end, duration, TweenValues.Of<T>()));

    /// <summary>
    /// As <see cref="To{T}(object, Func{object, T}, Action{object, T}, T, float)"/>, for a caller that keeps no
    /// handle once its call is over: once dead and out of any sequence the tween goes back to a pool, and a later
    /// tween may be the same object.
    /// </summary>
    public static ValueTween<T> Pooled<T>(
        object owner,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration
    )
        where T : struct => Add(Manager.TakeValue(owner, getter, setter, end, duration));

    /// <summary>An empty sequence, pooled as <see cref="Pooled{T}"/> is: no handle may be kept.</summary>
    public static Sequence PooledSequence() => Add(Manager.TakeSequence());

    /// <summary>An empty sequence to fill with append, join, insert, interval and callbacks.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween that only waits, then completes (a timer on the tween clock).</summary>
    public static Sequence Delay(float seconds, Action callback) =>
        Add(new Sequence()).AppendInterval(seconds).AppendCallback(callback);

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int KillById(object id, bool complete = false) => Manager.KillById(id, complete);

    public static int Complete(object target) => Manager.Complete(target);

    public static int Pause(object target) => Manager.Pause(target);

    public static int Play(object target) => Manager.Play(target);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    private static T Add<T>(T tween)
        where T : Tween
    {
        Manager.Add(tween);
        return tween;
    }
}
