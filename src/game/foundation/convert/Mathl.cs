using System;

namespace Zenthra.Foundation.Convert;

/// <summary>64-bit integer helpers.</summary>
public static class Mathl
{
    public static long Max(long a, long b) => Math.Max(a, b);

    public static long Min(long a, long b) => Math.Min(a, b);

    public static long CeilToLong(float x) => (long)Math.Ceiling(x);

    public static long CeilToLong(double x) => (long)Math.Ceiling(x);

    /// <summary>x to the power y, truncated toward zero.</summary>
    public static long Pow(double x, double y) => (long)Math.Pow(x, y);
}
