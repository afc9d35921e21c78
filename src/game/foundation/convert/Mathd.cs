using System;

namespace Zenthra.Foundation.Convert;

/// <summary>Double helpers; <see cref="isZero"/> means "not positive".</summary>
public static class Mathd
{
    public static double Pow(double x, double y) => Math.Pow(x, y);

    public static double Min(double a, double b) => Math.Min(a, b);

    public static double Max(double a, double b) => Math.Max(a, b);

    public static double Ceil(double v) => Math.Ceiling(v);

    /// <summary>
    /// An amount times a rate, rounded up to a whole number. The product of a decimal rate is often a hair above
    /// the whole number it stands for (100 at 1.1 is 110.00000000000001, 420 at 7/12 is 245.00000000000003), so
    /// that noise is rounded off first; a true fraction still rounds up.
    /// </summary>
    public static double CeilShare(double amount, double rate) =>
        Math.Ceiling(Math.Round(amount * rate, 9));

    public static double Floor(double v) => Math.Floor(v);

    public static double Round(double v) => Math.Round(v, MidpointRounding.ToEven);

    /// <summary>To 0 to 15 decimals, halves to even.</summary>
    public static double Round(double v, int digits) =>
        Math.Round(v, digits, MidpointRounding.ToEven);

    public static double Abs(double v) => Math.Abs(v);

    public static bool isZero(double v) => v <= double.Epsilon;

    public static bool isAbsZero(double v) => Math.Abs(v) <= double.Epsilon;

    /// <summary>Not-a-number passes through unchanged.</summary>
    public static double Clamp(double value, double min, double max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static double GetRandom(double min, double max) =>
        min + (max - min) * FloatConvert.toCCRandom01(1);
}
