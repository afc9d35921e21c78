using System;

namespace Zenthra.Foundation.Convert;

/// <summary>A range of ints or floats that turns into a new random draw each time it is read as a value.</summary>
public class RangeObject<T>
    where T : struct
{
    public T min;
    public T max;

    public static bool Inited { get; private set; }

    public static Func<RangeObject<T>, T>? operatorFunc { get; private set; }

    public RangeObject(T ele)
    {
        min = ele;
        max = ele;
        initOperator();
    }

    public RangeObject(T min, T max)
    {
        this.min = min;
        this.max = max;
        initOperator();
    }

    public static void initOperator()
    {
        if (Inited)
            return;
        Inited = true;
        RangeObject<int>.operatorFunc ??= IntRangeOperator;
        RangeObject<float>.operatorFunc ??= FloatRangeOperator;
    }

    /// <summary>An int range never yields its max: (1, 3) gives 1 or 2.</summary>
    public static int IntRangeOperator(RangeObject<int> range) =>
        range.min + IntConvert.toCCRandomIndex(range.max - range.min);

    public static float FloatRangeOperator(RangeObject<float> range) =>
        range.min + FloatConvert.toCCRandom01(range.max - range.min);

    /// <summary>Only ranges of int and float can be read as a value.</summary>
    public static implicit operator T(RangeObject<T> range) =>
        (
            operatorFunc
            ?? throw new InvalidOperationException($"A range of {typeof(T).Name} has no value.")
        )(range);
}
