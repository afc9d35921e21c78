using System;

namespace Zenthra.Engine.Tweening;

/// <summary>Arithmetic a value tween needs for one value type.</summary>
public sealed class TweenValueOps<T>(
    Func<T, T, float, T> lerp,
    Func<T, T, T> add,
    Func<T, T, T> subtract,
    Func<T, T> round
)
    where T : struct
{
    public Func<T, T, float, T> Lerp { get; } = lerp;
    public Func<T, T, T> Add { get; } = add;
    public Func<T, T, T> Subtract { get; } = subtract;
    public Func<T, T> Round { get; } = round;
}
