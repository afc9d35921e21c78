using System;

namespace Zenthra.Engine.Tweening;

/// <summary>
/// Tweens a value through a getter and a setter. The start value is read by the first update (after the delay),
/// not at creation, so a tween made now and started later begins where the value then is.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;

    // Or accessors that take the object they act on, so that a tween of a node's value needs no closure. A pooled
    // tween has these, set anew each time it comes out of the pool.
    private object? owner;
    private Func<object, T>? ownerGetter;
    private Action<object, T>? ownerSetter;
    private readonly TweenValueOps<T> ops;
    private T endSetting;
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

    internal ValueTween(
        object owner,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration,
        TweenValueOps<T> ops
    )
    {
        this.owner = owner;
        ownerGetter = getter;
        ownerSetter = setter;
        this.ops = ops;
        endSetting = end;
        this.end = end;
        Duration = duration > 0f ? duration : 0f;
    }

    /// <summary>A dead pooled tween, out of the pool, as one just made through the owner's accessors.</summary>
    internal ValueTween<T> Renew(
        object owner,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration
    )
    {
        Renew(duration > 0f ? duration : 0f);
        this.owner = owner;
        ownerGetter = getter;
        ownerSetter = setter;
        endSetting = end;
        this.end = end;
        start = default;
        IsRelative = false;
        Snapping = false;
        return this;
    }

    internal override void Forget()
    {
        base.Forget();
        owner = null;
    }

    // Only tweens through an owner's accessors can tell: a pair of closures says nothing of what it writes.
    internal override bool WritesSameAs(Tween other) =>
        owner != null
        && other is ValueTween<T> v
        && ReferenceEquals(v.owner, owner)
        && ReferenceEquals(v.ownerSetter, ownerSetter);

    /// <summary>The end is <c>start + end</c> instead of <c>end</c>.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool Snapping { get; internal set; }

    public T StartValue => start;

    public T EndValue => end;

    protected override void Startup()
    {
        start = getter != null ? getter() : ownerGetter!(owner!);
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
        T written = Snapping ? ops.Round(value) : value;
        if (setter != null)
            setter(written);
        else
            ownerSetter!(owner!, written);
    }
}
