using System;
using System.Numerics;

namespace Zenthra.Engine.Tweening;

/// <summary>Makes tweens and sequences on the running engine, and finds them by target or id.</summary>
public static class Tweens
{
    private static TweenManager Manager => EngineRuntime.Current.Tweens;

    public static ValueTween<float> To(
        Func<float> getter,
        Action<float> setter,
        float end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.Float);

    public static ValueTween<double> To(
        Func<double> getter,
        Action<double> setter,
        double end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.Double);

    /// <summary>An int tween; values are rounded to the nearest whole number.</summary>
    public static ValueTween<int> To(
        Func<int> getter,
        Action<int> setter,
        int end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.Int);

    public static ValueTween<Vector2> To(
        Func<Vector2> getter,
        Action<Vector2> setter,
        Vector2 end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.Vector2Ops);

    public static ValueTween<Vector3> To(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.Vector3Ops);

    public static ValueTween<Color> To(
        Func<Color> getter,
        Action<Color> setter,
        Color end,
        float duration
    ) => To(getter, setter, end, duration, TweenValues.ColorOps);

    // Every value kind differs only in how it blends; the tween itself is one.
    private static ValueTween<T> To<T>(
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        TweenValueOps<T> ops
    )
        where T : struct => Add(new ValueTween<T>(getter, setter, end, duration, ops));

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
