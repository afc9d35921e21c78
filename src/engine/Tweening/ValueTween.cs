using System;

namespace Zenthra.Engine.Tweening;

/// <summary>
/// Tweens a value through a getter and a setter. The start value is read by the first update (after the delay),
/// not at creation, so a tween made now and started later begins where the value then is.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenValueOps<T> ops;
    private readonly T endSetting;
    private T start;
    private T end;

    internal ValueTween(
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        TweenValueOps<T> ops
    )
    {
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        endSetting = end;
        this.end = end;
        Duration = duration > 0f ? duration : 0f;
    }

    /// <summary>The end is <c>start + end</c> instead of <c>end</c>.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool Snapping { get; internal set; }

    public T StartValue => start;

    public T EndValue => end;

    protected override void Startup()
    {
        start = getter();
        end = IsRelative ? ops.Add(start, endSetting) : endSetting;
    }

    protected override void Render(int loop, float eased, bool backward, bool callbacks)
    {
        T from = start;
        T to = end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            T change = ops.Subtract(end, start);
            for (int i = 0; i < loop; i++)
            {
                from = ops.Add(from, change);
                to = ops.Add(to, change);
            }
        }
        T value = ops.Lerp(from, to, eased);
        setter(Snapping ? ops.Round(value) : value);
    }
}
